using Volleyball.Engine;
using Volleyball.Game.UI;

namespace Volleyball.Game.Development;

/// <summary>Asks whether to train with the workout drill or directly; answers once through its callback.</summary>
public sealed class TrainTypeDialog : Component
{
    /// <summary>True for the workout, false for a direct training.</summary>
    public delegate void OnDone(bool workout);

    static TrainTypeDialog? instance_;

    public OnDone? onDone;

    /// <summary>The dialog's layer, a child of this node, pushed as a modal.</summary>
    public Node? dialog;

    static TrainTypeDialog() => World.RegisterReset(static () => instance_ = null);

    public static TrainTypeDialog? instance => instance_ is { isDestroyed: false } d ? d : null;

    protected override void Created() => instance_ = this;

    protected override void Destroyed()
    {
        if (instance_ == this)
            instance_ = null;
    }

    public void Show(OnDone onDone)
    {
        this.onDone = onDone;
        NavigationManager.instance?.PushModal(dialog);
    }

    public void OnYes() => Done(true);

    public void OnNo() => Done(false);

    public void Done(bool success)
    {
        NavigationManager.instance?.Pop(false);
        var callback = onDone;
        onDone = null;
        callback?.Invoke(success);
    }
}
