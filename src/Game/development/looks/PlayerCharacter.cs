using Volleyball.Engine;
using Volleyball.Engine.Animation;
using Volleyball.Engine.Graphics;
using Volleyball.Game.Art;
using Volleyball.Game.Core;

namespace Volleyball.Game.Development;

/// <summary>The look of a player model: its look slots (skin, shirt, eyes, hair), its right hand and the ground marker under it.</summary>
public sealed partial class PlayerCharacter : Component
{
    public Node? rightHand;
    public Node? marker;

    /// <summary>Holds the renderer whose material gets the flag texture.</summary>
    public Node? player;

    Animator? cachedAnimator_;
    public List<LookProperty> lookProperties = new();

    /// <summary>The look slots of a character.</summary>
    public enum LookPropertyType
    {
        Skin = 0,
        Shirt = 1,
        Eye = 2,
        Hair = 3,
    }

    public Animator? cachedAnimator => cachedAnimator_ ??= node.GetComponent<Animator>();

    /// <summary>The slots hold nodes of the model: a copy gets slots of its own that hold the same nodes of its own tree.</summary>
    protected override void Cloned()
    {
        cachedAnimator_ = null;
        var template = lookProperties;
        lookProperties = new List<LookProperty>(template.Count);
        foreach (var slot in template)
            lookProperties.Add(slot.CopyFor(n => Counterpart(n, template)));
    }

    /// <summary>The node of this copy at the place <paramref name="n"/> holds in the template whose slots are <paramref name="template"/>.</summary>
    Node? Counterpart(Node? n, List<LookProperty> template)
    {
        if (n is null)
            return null;
        var path = new Stack<int>();
        for (var at = n; at is not null; at = at.parent)
        {
            if (at.GetComponent<PlayerCharacter>() is { } owner && ReferenceEquals(owner.lookProperties, template))
            {
                var mine = node;
                while (path.Count > 0)
                {
                    var index = path.Pop();
                    if (index >= mine.childCount)
                        return null;
                    mine = mine.GetChild(index);
                }
                return mine;
            }
            path.Push(at.GetSiblingIndex());
        }
        return n;
    }

    public LookProperty? LookPropertyForType(LookPropertyType type) => lookProperties.Find(p => p.type == type);

    public void SetLook(PlayerSettings player)
    {
        foreach (var slot in lookProperties)
            slot.ActivateProperty(player.LookPropertyForType(slot.type).activeIndex);
    }

    public void SetLook(PlayerLooks.PlayerLook look)
    {
        foreach (var slot in lookProperties)
            slot.ActivateProperty(look.ActiveIndexForType(slot.type));
    }

    /// <summary>The player's team-mate: the player's look, with hair, skin and eyes of the hired card's look, or the player's hair and skin shifted.</summary>
    public void SetLookForTeamMate(PlayerSettings player, int hairPlaces, int skinPlaces)
    {
        var card = PlayerCards.instance?.usedCard;
        WearMateNumber();
        SetLook(player);
        if (card is not null && PlayerLooks.instance?.getLook(card.spriteName) is { } look)
        {
            foreach (var type in teamMateSlots)
                SetPropertyWithIndex(type, look.ActiveIndexForType(type), 0);
            return;
        }
        SetPropertyWithIndex(LookPropertyType.Hair, player.LookPropertyForType(LookPropertyType.Hair).activeIndex, hairPlaces);
        SetPropertyWithIndex(LookPropertyType.Skin, player.LookPropertyForType(LookPropertyType.Skin).activeIndex, skinPlaces);
    }

    static readonly LookPropertyType[] teamMateSlots = [LookPropertyType.Hair, LookPropertyType.Skin, LookPropertyType.Eye];

    public void SetLookForTeamMate(PlayerLooks.PlayerLook look, int hairPlaces, int skinPlaces)
    {
        WearMateNumber();
        SetLook(look);
        SetPropertyWithIndex(LookPropertyType.Hair, look.ActiveIndexForType(LookPropertyType.Hair), hairPlaces);
        SetPropertyWithIndex(LookPropertyType.Skin, look.ActiveIndexForType(LookPropertyType.Skin), skinPlaces);
    }

    /// <summary>The second player of a side wears the side's kit with another number, whichever kit it is given from now on.</summary>
    void WearMateNumber()
    {
        if (LookPropertyForType(LookPropertyType.Shirt) is { } shirt)
            shirt.textureVariant = AthleteWardrobe.mateVariant;
    }

    /// <summary>Activates the choice <paramref name="indexOffset"/> places from <paramref name="origIndex"/>, going back when forward runs off the list, skipping exclusive choices.</summary>
    public void SetPropertyWithIndex(LookPropertyType type, int origIndex, int indexOffset)
    {
        if (LookPropertyForType(type) is not { Count: > 0 } slot)
            return;
        var n = slot.Count;
        var a = (long)origIndex + indexOffset < n ? (long)origIndex + indexOffset : (long)origIndex - indexOffset;
        if (a < 0)
            a = n - (a % n);
        var i = (int)(a % n);
        // One lap at most: a slot of exclusive choices only keeps the one the search started at.
        for (var step = 0; step < n && slot.GetPropertyDefinition(i).exclusive; step++)
            i = (i + 1) % n;
        slot.ActivateProperty(i);
    }

    public Material? GetMaterial() => player?.GetComponent<Renderer>()?.material;
}
