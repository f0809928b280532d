namespace Volleyball.Game.Core;

/// <summary>Equippable kinds; team-mates and coaches are used only by the equipped-item records.</summary>
public enum ItemType
{
    Shoe = 0,
    Racket = 1,
    Arena = 2,
    TeamMate = 3,
    Coach = 4,
}
