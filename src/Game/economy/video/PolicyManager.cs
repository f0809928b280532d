/*
 * Supplies the policy names to HostPageButton, which sends the set-up call on every enable but
 * adds its click listener once.
 */
namespace Volleyball.Game.Economy;

/// <summary>The privacy-policy button of the host.</summary>
public sealed class PolicyManager() : HostPageButton("SetPolicy", "setPolicy", "Policy")
{
    public void SetPolicy(string nodeName, string SetMethod, string testValue) => ShowAD("SetPolicy", nodeName, SetMethod, testValue);

    public void Policy() => ShowAD("Policy");

    public void setPolicy(string value) => Answer(value);
}
