using Volleyball.Engine;
using Volleyball.Engine.Widgets;
using Volleyball.Game.UI;

namespace Volleyball.Game.Development;

/// <summary>The look editor's tab of one look slot: which choice it shows and where the camera looks.</summary>
public sealed class CharacterChoiceButton : UITabButton
{
    public PlayerCharacter.LookPropertyType type;
    public BodyPart show;
    public Label? label;
    PlayerCharacter.LookProperty? lookProperty_;
    public CharacterChoiceLayer? layer;

    public int activeIndex { get; set; }

    /// <summary>The slot of <see cref="type"/> on the preview model, found once.</summary>
    public PlayerCharacter.LookProperty? lookProperty => lookProperty_ ??= CharacterView.instance?.player?.LookPropertyForType(type);

    public static string DisplayName(string slot) => slot switch
    {
        "Hair" => "发型",
        "Skin" => "肤色",
        "Shirt" => "套装",
        "Pants" => "裤子",
        "Eye" => "瞳色",
        _ => slot,
    };

    /// <summary>The label was taken from the slot itself, not from the slot's kind while the model was still being fitted.</summary>
    public bool namedBySlot { get; private set; }

    public void Init(CharacterChoiceLayer layer)
    {
        this.layer = layer;
        namedBySlot = lookProperty is not null;
        UITools.ChangeText(label, DisplayName(lookProperty?.name ?? type.ToString()));
    }

    protected override void OnClick()
    {
        base.OnClick();
        layer?.ActivateButton(this);
    }

    public void Activate()
    {
        UpdateColor(true, true);
        CharacterView.instance?.ShowBodyPart(show);
    }

    public void Deactivate() => UpdateColor(false, true);

    public void SetActiveLook(int lookIndex)
    {
        if (lookProperty is not { Count: > 0 } slot)
            return;
        if (lookIndex < 0)
            lookIndex = slot.Count - 1;
        activeIndex = lookIndex % slot.Count;
        Log.Info("Active Index " + activeIndex + " look property " + slot.Count);
        slot.ActivateProperty(activeIndex);
    }

    public void IncActiveLook() => SetActiveLook(activeIndex + 1);

    public void DecActiveLook() => SetActiveLook(activeIndex - 1);
}
