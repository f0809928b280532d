using Volleyball.Engine;
using Volleyball.Engine.Widgets;

namespace Volleyball.Game.Economy;

/// <summary>The customer-service e-mail line: the host supplies the address, or "-1" to hide the line.</summary>
public sealed class EmailManager : Component
{
    public const string prefix = "客服邮箱：";

    /// <summary>The domain of the customer-service address.</summary>
    public const string emailDomain = "@volleyball.example";

    public Label? EmailNum;
    public string TestValue = "";

    protected override void Enabled()
    {
        SetEmail(name, "setEmail", TestValue);
        // The line only shows the address; it is not a link.
        if (GetComponent<Button>() is { } button)
            button.isEnabled = false;
    }

    public void SetEmail(string nodeName, string SetMethod, string testValue) => ShowAD("SetEmail", nodeName, SetMethod, testValue);

    public void ShowAD(string ADName, string nodeName, string methodName, string value) => HostActivity.Call(ADName, nodeName, methodName, value);

    public void setEmail(string value)
    {
        if (value == HostPageButton.noPage)
        {
            Log.Info("隐藏" + name);
            node.SetActive(false);
            return;
        }
        UI.UITools.ChangeText(EmailNum, prefix + value + emailDomain);
    }
}
