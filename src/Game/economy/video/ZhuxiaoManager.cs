/*
 * Hands the cancellation call names to HostPageButton, which does the set-up, click and answer
 * work.
 */
namespace Volleyball.Game.Economy;

/// <summary>The account-cancellation button of the host.</summary>
public sealed class ZhuxiaoManager() : HostPageButton("SetZhuxiao", "setZhuxiao", "Zhuxiao")
{
    public void SetZhuxiao(string nodeName, string SetMethod, string testValue) => ShowAD("SetZhuxiao", nodeName, SetMethod, testValue);

    public void Zhuxiao() => ShowAD("Zhuxiao");

    /// <summary>
    /// "-1" deactivates the node; "0" would leave it.
    /// </summary>
    public void setZhuxiao(string value) => Answer(value);
}
