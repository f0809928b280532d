/*
 * Shows one cross-promotion advert at a time: ShowAd fills the widgets and pushes the layer, and
 * either button handler pops it again. The advert kept in model links the two steps, since OnOK
 * reports the click against it.
 */
using ProtoModels;
using Volleyball.Engine.Widgets;
using Volleyball.Game.UI;

namespace Volleyball.Game.Economy;

/// <summary>The cross-promotion message dialog: a title, subtitle, icon and screenshot of another game, with a button to its page.</summary>
public sealed class InterstitialAdLayer : UILayer
{
    public Label? title, subtitles;
    public Sprite? icon, screenshot;
    public MessageAdConfigModel? model;

    public void ShowAd(MessageAdConfigModel? ad)
    {
        // A null advert or a missing network leaves the layer unpushed, the previous model in
        // place and no showing reported.
        if (ad is null || !TzSupportMenu.instance.isNetworkConnected())
            return;
        model = ad;
        UITools.ChangeText(title, ad.title);
        UITools.ChangeText(subtitles, ad.subtitle);
        UITools.ChangeSprite(icon, ad.iconImage);
        UITools.ChangeSprite(screenshot, ad.screenshotImage);
        NavigationManager.instance?.Push(node, true);
        AdBundle.instance?.ReportShown(model);
    }

    public void OnOK()
    {
        if (model is not null)
            AdBundle.instance?.ReportAdClick(model);
        NavigationManager.instance?.Pop(false);
    }

    public void OnCancel() => NavigationManager.instance?.Pop(false);
}
