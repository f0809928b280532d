/*
 * Gives HostPageButton its three host names: "SetMoreGame" goes out on each enable, "MoreGame" on
 * a click, and "setMoreGame" names the answer method.
 */
namespace Volleyball.Game.Economy;

/// <summary>The more-games button of the host.</summary>
public sealed class MoreGameManager() : HostPageButton("SetMoreGame", "setMoreGame", "MoreGame")
{
    public void SetMoreGame(string MoreGameManagerName, string SetMethod, string testValue) => ShowAD("SetMoreGame", MoreGameManagerName, SetMethod, testValue);

    public void MoreGame() => ShowAD("MoreGame");

    public void setMoreGame(string value) => Answer(value);
}
