using Volleyball.Engine;
using Volleyball.Engine.Widgets;

namespace Volleyball.Game.Economy;

/// <summary>A menu button for a page of the host (more games, privacy policy, account cancellation): the host is told the node when it shows and may answer "-1" to hide it.</summary>
public abstract class HostPageButton : Component
{
    /// <summary>The host's answer for a page it does not have.</summary>
    public const string noPage = "-1";

    readonly string setUpMethod, answerMethod, clickMethod;

    /// <summary>The value passed to the host with the set-up call.</summary>
    public string TestValue = "";

    /// <summary>The click listener has been added.</summary>
    public bool FirstEnable;

    protected HostPageButton(string setUpMethod, string answerMethod, string clickMethod)
    {
        this.setUpMethod = setUpMethod;
        this.answerMethod = answerMethod;
        this.clickMethod = clickMethod;
    }

    protected override void Enabled()
    {
        ShowAD(setUpMethod, name, answerMethod, TestValue);
        if (FirstEnable)
            return;
        FirstEnable = true;
        if (GetComponent<Button>() is { } button)
            button.onClick += () => ShowAD(clickMethod);
    }

    public void ShowAD(string ADName, string nodeName, string methodName, string value) => HostActivity.Call(ADName, nodeName, methodName, value);

    public void ShowAD(string ADName) => HostActivity.Call(ADName);

    /// <summary>The host's answer: "-1" hides the button; anything else leaves it.</summary>
    protected void Answer(string value)
    {
        if (value != noPage)
            return;
        Log.Info("隐藏" + name);
        node.SetActive(false);
    }
}
