using System.Globalization;
using Volleyball.Engine;
using Volleyball.Engine.Widgets;
using Volleyball.Game.Core;
using Volleyball.Game.UI;

namespace Volleyball.Game.Development;

/// <summary>The look editor: a tab per look slot, arrows through its choices on the full-screen preview, paying for priced ones in coins.</summary>
public class CharacterChoiceLayer : UILayer
{
    public delegate void OnDoneDelegate();

    public CharacterChoiceButton? firstSelected;
    public readonly List<CharacterChoiceButton> buttons = new();
    public Node? nameAndCountryButton;
    public PlayerSettingsLayer? settings;
    public Node? buyButton;
    public Label? buyPrice;
    public CharacterChoiceButton? activeButton;

    /// <summary>First-run mode: the name-and-country entry follows the look editor, and the back key does nothing.</summary>
    public bool setFlagAndName;

    /// <summary>The corner back button: hidden on the first run, where only the done button, with its question about unpaid choices, leads on.</summary>
    public Node? back;

    /// <summary>The title's chip, which takes the back button's place when that is hidden.</summary>
    public Widget? titleChip;

    /// <summary>The title chip's distance from the left edge beside the back button and in its place (interface units).</summary>
    const float titleLeft = 96f, titleLeftAlone = 24f;

    public PlayerNameAndCountry? nameAndCountry;

    /// <summary>Which choice of the active slot is shown, as "3 / 12".</summary>
    public Label? choiceLabel;

    static PlayerSettings? player => PlayerSettings.instance;

    protected override void Enabled()
    {
        nameAndCountryButton?.SetActive(false);
        back?.SetActive(!setFlagAndName);
        titleChip?.leftAnchor = AnchorEdge.At(0f, setFlagAndName ? titleLeftAlone : titleLeft);
        foreach (var b in buttons)
        {
            b.Init(this);
            b.SetActiveLook(SavedIndex(b));
        }
        CharacterView.instance?.Show(1f);
        CharacterView.instance?.CanRotateCharacter(true);
        buyButton?.SetActive(false);
        NavigationManager.instance?.GetObject<TopNavigationLayer>()?.Hide();
        if ((activeButton ?? firstSelected) is { } first)
            ActivateButton(first);
        if (setFlagAndName)
        {
            UIDialog.instance?.ShowCoachOk("欢迎!", "欢迎来到排球俱乐部! 让我们从创建你的角色开始!", "好极了!", null, true);
            nameAndCountry?.Hide();
        }
        else
            nameAndCountry?.Show();
    }

    protected override void Disabled()
    {
        RestoreSaved();
        CharacterView.instance?.Hide();
        setFlagAndName = false;
    }

    public override void FrameStep()
    {
        // The avatar's slots may be fitted a few frames after the screen opens: the tabs are named and set from them once they are, as on any later visit.
        foreach (var b in buttons)
        {
            if (b.namedBySlot || b.lookProperty is null)
                continue;
            b.Init(this);
            b.SetActiveLook(SavedIndex(b));
            if (b == activeButton)
                RefreshBuyButton();
        }
        if (choiceLabel is { text.Length: 0 })
            ShowChoice();
        if (!setFlagAndName)
            base.FrameStep();
    }

    static int SavedIndex(CharacterChoiceButton b) => player?.LookPropertyForType(b.type).activeIndex ?? 0;

    void RestoreSaved()
    {
        foreach (var b in buttons)
            b.SetActiveLook(SavedIndex(b));
        ShowChoice();
    }

    public void ActivateButton(CharacterChoiceButton button)
    {
        activeButton = button;
        foreach (var b in buttons)
            if (b != button)
                b.UpdateColor(false, true);
        button.Activate();
        ShowChoice();
        // A tab change shows the buy button only for the new slot's own unpaid choice.
        RefreshBuyButton();
    }

    public void OnLeft() => Step(-1);

    public void OnRight() => Step(1);

    void Step(int by)
    {
        if (activeButton is not { } b)
            return;
        b.SetActiveLook(b.activeIndex + by);
        OnActiveButtonChanged();
        ShowChoice();
    }

    void ShowChoice()
    {
        if (activeButton is { lookProperty: { Count: > 0 } slot } b)
            UITools.ChangeText(choiceLabel, (b.activeIndex + 1).ToString(CultureInfo.InvariantCulture) + " / " + slot.Count.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>A free or owned choice is kept at once; a priced one shows its price on the buy button.</summary>
    void OnActiveButtonChanged()
    {
        if (activeButton is not { lookProperty: { Count: > 0 } slot } b)
            return;
        var def = slot.GetPropertyDefinition(b.activeIndex);
        if (def.price <= 0 || def.isOwned)
        {
            if (player is { } p)
            {
                p.LookPropertyForType(b.type).activeIndex = b.activeIndex;
                p.Save();
            }
            buyButton?.SetActive(false);
            return;
        }
        buyButton?.SetActive(true);
        UITools.ChangeText(buyPrice, def.price.ToString(CultureInfo.InvariantCulture) + "(金币)");
    }

    void RefreshBuyButton()
    {
        if (activeButton is { lookProperty: { Count: > 0 } slot } b && Owed(slot.GetPropertyDefinition(b.activeIndex)))
        {
            buyButton?.SetActive(true);
            UITools.ChangeText(buyPrice, slot.GetPropertyDefinition(b.activeIndex).price.ToString(CultureInfo.InvariantCulture) + "(金币)");
        }
        else
            buyButton?.SetActive(false);
    }

    static bool Owed(PlayerCharacter.LookProperty.PropertyDefinition def) => def.price > 0 && !def.isOwned;

    public void OnPurchase()
    {
        if (activeButton is not { lookProperty: { Count: > 0 } slot } b || player is not { } p)
            return;
        var index = b.activeIndex;
        var def = slot.GetPropertyDefinition(index);
        // An owned choice is never charged again.
        if (!Owed(def))
        {
            OnActiveButtonChanged();
            return;
        }
        if (!p.CanBuyItemWithPrice(def.price))
        {
            UIDialog.instance?.ShowOk("金币不足", "没有足够的硬币购买此商品!", "确定", null, true);
            return;
        }
        UIDialog.instance?.ShowYesNo("购买", "花费 " + def.price.ToString(CultureInfo.InvariantCulture) + "(金币) 以购买该商品?", "确定", "取消", yes =>
        {
            NavigationManager.instance?.Pop(false);
            if (!yes || !Owed(def) || !p.CanBuyItemWithPrice(def.price))
                return;
            def.Buy();
            OnActiveButtonChanged();
            Economy.Analytics.instance.BuyClothes(b.type, index, def.price);
        }, true);
    }

    /// <summary>The done button: leaves once every shown choice is paid for.</summary>
    public void OnDone() => OnLeaveScreen(static () => NavigationManager.instance?.Pop(false));

    /// <summary>The name-and-country button.</summary>
    public void OnNameAndCountry() => OnLeaveScreen(() => NavigationManager.instance?.Push(settings?.node, true));

    public void OnLeaveScreen(OnDoneDelegate doOnDone)
    {
        var owed = new List<PlayerCharacter.LookProperty.PropertyDefinition>();
        foreach (var b in buttons)
            if (b.lookProperty is { Count: > 0 } slot && slot.GetPropertyDefinition(b.activeIndex) is var def && Owed(def))
                owed.Add(def);
        var total = owed.Sum(static d => d.price);
        if (total <= 0 || player is not { } p)
        {
            doOnDone();
            return;
        }
        UIDialog.instance?.ShowYesNo("购买角色外观", "花费 " + total.ToString(CultureInfo.InvariantCulture) + "(金币) 以购买该角色外观?", "确定", "取消", yes =>
        {
            NavigationManager.instance?.Pop(false);
            if (!yes)
            {
                RestoreSaved();
                buyButton?.SetActive(false);
                return;
            }
            if (!p.CanBuyItemWithPrice(total))
            {
                UIDialog.instance?.ShowOk("没有足够的金币", "您没有足够的金币", "Ok", _ =>
                {
                    NavigationManager.instance?.Pop(false);
                    RestoreSaved();
                    buyButton?.SetActive(false);
                }, true);
                return;
            }
            foreach (var b in buttons)
                p.LookPropertyForType(b.type).activeIndex = b.activeIndex;
            p.Save();
            foreach (var def in owed)
                def.Buy();
            buyButton?.SetActive(false);
            doOnDone();
        }, true);
    }
}
