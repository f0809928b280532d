using Volleyball.Engine;
using Volleyball.Engine.Animation;
using Volleyball.Engine.Graphics;
using Volleyball.Game.Art;
using Volleyball.Game.Core;
using Volleyball.Game.Match;

namespace Volleyball.Game.Development;

/// <summary>The look of a player model: its look slots (skin, shirt, eyes, hair), its right hand and the ground marker under it.</summary>
public sealed partial class PlayerCharacter : Component, IAthleteLook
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

    Node? IAthleteLook.rightHand => rightHand;

    Node? IAthleteLook.marker => marker;

    public int kitCount => LookPropertyForType(LookPropertyType.Shirt)?.Count ?? 0;

    public void SetLook(PlayerSettings player)
    {
        foreach (var slot in lookProperties)
            slot.ActivateProperty(player.LookPropertyForType(slot.type).activeIndex);
    }

    public void Wear(LookChoices look)
    {
        foreach (var slot in lookProperties)
            slot.ActivateProperty(Choice(look, slot.type));
    }

    public void WearAsTeamMate(LookChoices look, LookChoices? face, int hairPlaces, int skinPlaces)
    {
        WearMateNumber();
        Wear(look);
        if (face is not null)
        {
            foreach (var type in teamMateSlots)
                SetPropertyWithIndex(type, Choice(face, type), 0);
            return;
        }
        SetPropertyWithIndex(LookPropertyType.Hair, look.hair, hairPlaces);
        SetPropertyWithIndex(LookPropertyType.Skin, look.skin, skinPlaces);
    }

    static readonly LookPropertyType[] teamMateSlots = [LookPropertyType.Hair, LookPropertyType.Skin, LookPropertyType.Eye];

    static int Choice(LookChoices look, LookPropertyType type) => type switch
    {
        LookPropertyType.Skin => look.skin,
        LookPropertyType.Shirt => look.shirt,
        LookPropertyType.Eye => look.eye,
        LookPropertyType.Hair => look.hair,
        _ => 0,
    };

    public void WearKit(int index) => SetPropertyWithIndex(LookPropertyType.Shirt, index, 0);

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
