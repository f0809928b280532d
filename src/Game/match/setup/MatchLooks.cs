using Volleyball.Game.Art;
using Volleyball.Game.Core;
using Volleyball.Game.Development;

namespace Volleyball.Game.Match;

/// <summary>Dresses the court players: the player's own look, the team-mate's shifted from it, and the computer side's look for its flag.</summary>
public static class MatchLooks
{
    /// <summary>How far a team-mate's hair and skin lie from the look it is shifted from (choices).</summary>
    public const int hairPlaces = 4;
    public const int skinPlaces = 1;

    /// <summary>The name of the look the tutorial's trainer wears.</summary>
    public const string tutorialLook = "Default";

    public static void PlayerTeam(VPlayer player, VPlayer mate)
    {
        Own(player);
        TeamMate(mate);
    }

    /// <summary>The player's own saved look.</summary>
    public static void Own(VPlayer player)
    {
        if (PlayerSettings.instance is { } settings)
            player.character?.SetLook(settings);
    }

    /// <summary>The player's team-mate: the hired card's look, or the player's with hair and skin shifted.</summary>
    public static void TeamMate(VPlayer mate)
    {
        if (PlayerSettings.instance is { } settings)
            mate.character?.SetLookForTeamMate(settings, hairPlaces, skinPlaces);
    }

    /// <summary>The look of the flag on the computer side.</summary>
    public static void FlagTeam(VPlayer first, VPlayer second, int flag)
    {
        if (PlayerLooks.instance?.GetLookForFlag((GameConstants.Flags)flag) is { } look)
            OpposingTeam(first, second, look);
    }

    /// <summary>The other side in <paramref name="look"/>; a kit like the player's own gives way to the next one unlike it, so the teams stay apart.</summary>
    public static void OpposingTeam(VPlayer first, VPlayer second, PlayerLooks.PlayerLook look)
    {
        Dress(first, second, look);
        WearKitApart(first, second, look.ActiveIndexForType(PlayerCharacter.LookPropertyType.Shirt), false);
    }

    /// <summary>
    /// Puts both players in <paramref name="shirt"/>, or in the first kit after it unlike the player's own; with
    /// <paramref name="always"/> false a kit that already stands apart is left as the look put it.
    /// </summary>
    static void WearKitApart(VPlayer first, VPlayer second, int shirt, bool always)
    {
        if (PlayerSettings.instance is not { } settings || first.character?.LookPropertyForType(PlayerCharacter.LookPropertyType.Shirt) is not { Count: > 0 } slot)
            return;
        var own = settings.LookPropertyForType(PlayerCharacter.LookPropertyType.Shirt).activeIndex;
        var step = 0;
        while (step < slot.Count - 1 && Clash(slot.Count, shirt + step, own))
            step++;
        if (step > 0 || always)
            foreach (var p in new[] { first, second })
                p.character?.SetPropertyWithIndex(PlayerCharacter.LookPropertyType.Shirt, shirt + step, 0);
    }

    static bool Clash(int count, int a, int b) =>
        PlayerCharacter.LookProperty.Wrap(a, count) == PlayerCharacter.LookProperty.Wrap(b, count) || AthleteWardrobe.KitsLookAlike(a, b);

    /// <summary>The tutorial's trainer and partner: the default look, in the first kit from the player's own on that is unlike it.</summary>
    /// <remarks>In the player's own kit the two sides could not be told apart; stepping from it keeps the trainer's kit the same for a given player.</remarks>
    public static void TutorialTeam(VPlayer trainer, VPlayer mate)
    {
        if (PlayerLooks.instance?.getLook(tutorialLook) is not { } look)
            return;
        Dress(trainer, mate, look);
        if (PlayerSettings.instance is not { } settings)
            return;
        WearKitApart(trainer, mate, settings.LookPropertyForType(PlayerCharacter.LookPropertyType.Shirt).activeIndex, true);
    }

    static void Dress(VPlayer first, VPlayer second, PlayerLooks.PlayerLook look)
    {
        first.character?.SetLook(look);
        second.character?.SetLookForTeamMate(look, hairPlaces, skinPlaces);
    }
}
