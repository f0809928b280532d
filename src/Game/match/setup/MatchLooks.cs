using Volleyball.Game.Art;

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
        if (player.character is { } character && MatchServices.ownLook?.Invoke() is { } own)
            character.Wear(own);
    }

    /// <summary>The player's team-mate: the player's look with the hired card's face, or with hair and skin shifted.</summary>
    public static void TeamMate(VPlayer mate)
    {
        if (mate.character is { } character && MatchServices.ownLook?.Invoke() is { } own)
            character.WearAsTeamMate(own, MatchServices.hiredMateLook?.Invoke(), hairPlaces, skinPlaces);
    }

    /// <summary>The look of the flag on the computer side.</summary>
    public static void FlagTeam(VPlayer first, VPlayer second, int flag)
    {
        if (MatchServices.flagLook?.Invoke(flag) is { } look)
            OpposingTeam(first, second, look);
    }

    /// <summary>The other side in <paramref name="look"/>; a kit like the player's own gives way to the next one unlike it, so the teams stay apart.</summary>
    public static void OpposingTeam(VPlayer first, VPlayer second, LookChoices look)
    {
        Dress(first, second, look);
        WearKitApart(first, second, look.shirt, false);
    }

    /// <summary>
    /// Puts both players in <paramref name="shirt"/>, or in the first kit after it unlike the player's own; with
    /// <paramref name="always"/> false a kit that already stands apart is left as the look put it.
    /// </summary>
    static void WearKitApart(VPlayer first, VPlayer second, int shirt, bool always)
    {
        if (first.character is not { kitCount: > 0 and var count } || MatchServices.ownKit?.Invoke() is not { } own)
            return;
        var step = 0;
        while (step < count - 1 && Clash(count, shirt + step, own))
            step++;
        if (step > 0 || always)
            foreach (var p in new[] { first, second })
                p.character?.WearKit(shirt + step);
    }

    static bool Clash(int count, int a, int b) => Wrap(a, count) == Wrap(b, count) || AthleteWardrobe.KitsLookAlike(a, b);

    /// <summary>The kit an index stands for: |index| modulo the count, as the look slot reads it.</summary>
    static int Wrap(int index, int count) => (int)(Math.Abs((long)index) % count);

    /// <summary>The tutorial's trainer and partner: the default look, in the first kit from the player's own on that is unlike it.</summary>
    /// <remarks>In the player's own kit the two sides could not be told apart; stepping from it keeps the trainer's kit the same for a given player.</remarks>
    public static void TutorialTeam(VPlayer trainer, VPlayer mate)
    {
        if (MatchServices.namedLook?.Invoke(tutorialLook) is not { } look)
            return;
        Dress(trainer, mate, look);
        if (MatchServices.ownKit?.Invoke() is not { } own)
            return;
        WearKitApart(trainer, mate, own, true);
    }

    static void Dress(VPlayer first, VPlayer second, LookChoices look)
    {
        first.character?.Wear(look);
        second.character?.WearAsTeamMate(look, null, hairPlaces, skinPlaces);
    }
}
