using Volleyball.Engine;
using Volleyball.Engine.Widgets;
using Volleyball.Game.Core;
using Volleyball.Game.UI;
using Volleyball.Game.UI.Kit;

namespace Volleyball.Game.Development;

/// <summary>The name-and-country screen: the name typed in a field and the flag chosen from a carousel of the countries.</summary>
public class PlayerSettingsLayer : UILayer
{
    public InputField? input;
    public Carousel? flags;
    public PlayerNameAndCountry? nameAndCountry;

    /// <summary>The country flag of each carousel item, in order.</summary>
    public readonly List<int> flagOfItem = new();

    /// <summary>Reached through the first-run chain: the back key does not leave the screen, so the name typed and
    /// the flag picked are not lost; the done button leaves it. Cleared once the screen closes.</summary>
    public bool firstRun;

    /// <summary>The screen's back button: hidden on the first run, where leaving without the done button would drop what was typed.</summary>
    public Node? back;

    protected override void Enabled()
    {
        NavigationManager.instance?.GetObject<TopNavigationLayer>()?.Hide();
        CharacterView.instance?.Show(0.5f);
        CharacterView.instance?.ShowBodyPart(BodyPart.FullBody);
        back?.SetActive(!firstRun);
        if (PlayerSettings.instance is { } player)
        {
            if (input is not null)
                input.value = player.model.name ?? "";
            flags?.Select(Math.Max(0, flagOfItem.IndexOf(player.model.flag)), true);
        }
    }

    protected override void Disabled()
    {
        CharacterView.instance?.Hide();
        firstRun = false;
    }

    public override void FrameStep()
    {
        if (!firstRun)
            base.FrameStep();
        if (flags is not null && flags.selectedIndex < flagOfItem.Count)
            nameAndCountry?.Set(input?.value is { Length: > 0 } typed ? typed : PlayerSettings.instance?.GetName(), flagOfItem[flags.selectedIndex]);
    }

    /// <summary>The done button: keeps the typed name (an empty one keeps the old name) and the chosen flag, for both games.</summary>
    public void OnDone()
    {
        // The league's record loads now, so that it learns the new flag.
        _ = Volleyball.Game.Career.LeagueController.instance;
        if (PlayerSettings.instance is { } player)
        {
            var flag = flags is not null && flags.selectedIndex < flagOfItem.Count ? flagOfItem[flags.selectedIndex] : player.model.flag;
            player.SetNameAndFlag(input?.value, flag);
            // The table-tennis modes know the player by their career record alone.
            var career = Volleyball.Game.Career.CareerBackend.instance;
            if (input?.value is { Length: > 0 } typed)
                career.SetName(typed);
            career.SetFlag(flag);
        }
        NavigationManager.instance?.Pop(false);
    }
}
