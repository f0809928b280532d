using Volleyball.Engine;
using Volleyball.Engine.Widgets;

namespace Volleyball.Game.Economy;

/// <summary>Plays an advert when one of its configured buttons is clicked.</summary>
public sealed class ButtonOpenAD : Component
{
    /// <summary>A group of buttons that play one action.</summary>
    public sealed class Buttons
    {
        public string playAdNames = "";
        public bool mask;
        public bool showBanner;
        public List<Button> button = new();
    }

    public List<Buttons> buttons = new();

    protected override void Created()
    {
        foreach (var record in buttons)
        {
            var (action, mask, banner) = (record.playAdNames, record.mask, record.showBanner);
            foreach (var b in record.button)
                b.onClick += () => OpenAD.Instance.PlayAd(action, mask, banner);
        }
    }
}
