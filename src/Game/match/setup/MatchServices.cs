using Volleyball.Engine;
using Volleyball.Game.Core;

namespace Volleyball.Game.Match;

/// <summary>What the match asks of the menus, the looks and the platform services; each is wired where it lives.</summary>
public static class MatchServices
{
    static MatchServices() => World.RegisterReset(Reset);

    /// <summary>Loads the menu scene: null opens the default start screen, true the career screen, false the start screen.</summary>
    public static Action<bool?>? loadMain;

    /// <summary>Fades the loading cover out.</summary>
    public static Action? loadingOver;

    /// <summary>Shows a text on the loading cover.</summary>
    public static Action<string>? showLoadingMessage;

    /// <summary>The hired team-mate's card in use, if any.</summary>
    public static Func<TeammateCard?>? usedTeammateCard;

    /// <summary>The player's saved look, when a profile is loaded.</summary>
    public static Func<LookChoices?>? ownLook;

    /// <summary>The kit of the player's saved look, when a profile is loaded.</summary>
    public static Func<int?>? ownKit;

    /// <summary>The look of the hired team-mate card's picture, if there is one.</summary>
    public static Func<LookChoices?>? hiredMateLook;

    /// <summary>A computer player's look by its name (any letter case), if there is one.</summary>
    public static Func<string, LookChoices?>? namedLook;

    /// <summary>The computer side's look for a flag: the flag's own, or the default one.</summary>
    public static Func<int, LookChoices?>? flagLook;

    /// <summary>The current master-serve level, if any: its chance, time-to-land factor and attack factor.</summary>
    public static Func<MasterServeLevel?>? masterServe;

    /// <summary>Submits a leaderboard score.</summary>
    public static Action<int>? submitScore;

    /// <summary>Pushes a screen's node on the navigation history.</summary>
    public static Action<Node>? pushScreen;

    /// <summary>Closes the top screen; true closes it even while it holds itself open.</summary>
    public static Action<bool>? popScreen;

    /// <summary>Asks in the menus' dialog (header, text, the yes answer, and the no answer or null for a lone answer) and
    /// hands the answer on; false when no dialog can be shown.</summary>
    public static Func<string, string, string, string?, Action<bool>, bool>? ask;

    /// <summary>Loads the match scene on these parameters.</summary>
    public static Action<MatchParams>? loadMatch;

    /// <summary>A hosted match is shown (true) or hidden (false): the top bar, character view and menu audio follow.</summary>
    public static Action<bool>? gameScreenShown;

    /// <summary>The player's country flag.</summary>
    public static Func<int>? playerFlag = DefaultPlayerFlag;

    /// <summary>Index of the player's shoes in the shop.</summary>
    public static Func<int>? usedShoe = DefaultUsedShoe;

    /// <summary>Counts one more quick, career or split-screen game in the player's record and saves it.</summary>
    public static Action? countArcadeGame = DefaultCountArcadeGame;

    /// <summary>The player's saved level of a skill.</summary>
    public static Func<PlayerSkill.SkillType, float>? skillLevel = DefaultSkillLevel;

    static int DefaultPlayerFlag() => PlayerSettings.instance?.model.flag ?? 0;

    static int DefaultUsedShoe() => PlayerSettings.instance?.model.usedShoe ?? 0;

    static float DefaultSkillLevel(PlayerSkill.SkillType type) => PlayerSettings.instance?.GetSkillLevel(type) ?? 0f;

    static void DefaultCountArcadeGame()
    {
        if (PlayerSettings.instance is not { } settings)
            return;
        settings.model.arcadeGamesPlayed++;
        settings.Save();
    }

    /// <summary>Puts every link back to its default (a fresh process, or a test).</summary>
    public static void Reset()
    {
        loadMain = null;
        loadingOver = null;
        showLoadingMessage = null;
        usedTeammateCard = null;
        ownLook = null;
        ownKit = null;
        hiredMateLook = null;
        namedLook = null;
        flagLook = null;
        masterServe = null;
        submitScore = null;
        pushScreen = null;
        popScreen = null;
        ask = null;
        loadMatch = null;
        gameScreenShown = null;
        playerFlag = DefaultPlayerFlag;
        usedShoe = DefaultUsedShoe;
        countArcadeGame = DefaultCountArcadeGame;
        skillLevel = DefaultSkillLevel;
    }
}
