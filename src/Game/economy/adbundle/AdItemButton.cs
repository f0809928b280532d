/*
 * Fills a tile that UIAdPanel has created and passes its clicks to AdBundle, which opens the store
 * page and does the counting.
 */
using ProtoModels;
using Volleyball.Engine;
using Volleyball.Engine.Widgets;
using Volleyball.Game.UI;

namespace Volleyball.Game.Economy;

/// <summary>One tile advert: its icon and badge; a click opens its page once and counts the click.</summary>
public sealed class AdItemButton : Component
{
    public AdConfigModel? model;
    public Sprite? sprite;
    public Sprite? badge;

    public void Init(AdConfigModel model)
    {
        this.model = model;
        sprite = GetComponent<Sprite>();
        UITools.ChangeSprite(sprite, model.iconImage);
        if (badge is null)
            return;
        var shown = !string.IsNullOrEmpty(model.badgeImage);
        if (shown)
            UITools.ChangeSprite(badge, model.badgeImage);
        // Set in both cases, so a badge left visible by the template is hidden for an advert
        // without one.
        UITools.SetActive(badge, shown);
    }

    public void OnClick()
    {
        // A tile without a link ignores clicks, and none is counted.
        if (model is null || string.IsNullOrEmpty(model.actionLink))
            return;
        AdBundle.instance?.ReportAdClick(model);
    }
}
