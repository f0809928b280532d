using Volleyball.Engine.Widgets;
using Volleyball.Game.Core;
using Volleyball.Game.Legacy;
using Volleyball.Game.UI;

namespace Volleyball.Game.Career;

/// <summary>The table-tennis career: a sliding row of group columns, each followed by its prize; a group opens when the one before it is passed.</summary>
public sealed class CareerMenu : UILayer
{
    public ScrollView? scrollView;
    public bool isAligned;
    public Widget? firstGroup;
    public bool enableAll;

    /// <summary>Grants 1000 coins once (a developer switch).</summary>
    public bool addMoney;

    public bool showWelcome { get; set; }

    /// <summary>Makes a group column and a prize column under the table, named by their letters; the screen's builder supplies them.</summary>
    public Func<string, CareerTableElement>? groupElement;
    public Func<string, CareerPrize>? prizeElement;

    public static string nameForIndex(int index) => ((char)('a' + index)).ToString();

    /// <summary>Builds the columns from the career's groups in order.</summary>
    public void Fill()
    {
        if (CareerGameMode.instance is not { } career || groupElement is null)
            return;
        var c = 0;
        var playable = true;
        foreach (var group in career.groups)
        {
            var column = groupElement(nameForIndex(c));
            column.SetCareerGroup(group, playable || enableAll);
            firstGroup ??= column.background;
            playable = group.isPassed;
            if (group.prizes.Count > 0 && prizeElement is not null)
            {
                prizeElement(nameForIndex(c + 1)).SetCareerGroup(group);
                c += 2;
            }
            else
                c++;
        }
    }

    protected override void Enabled()
    {
        if (showWelcome)
        {
            var name = CareerBackend.instance.Name();
            var partner = CareerGameMode.instance?.groups.FirstOrDefault()?.playerDefs.FirstOrDefault() is { } first
                ? Legacy.PlayerDeffinition.instance?.definitionForIndex(first.playerDef)?.name ?? ""
                : "";
            UIDialog.instance?.ShowOk("Welcome " + name, "Welcome " + name + "! Let's get you some Training! Your training partner is " + partner + ". Good Luck!", "Lets Go!", GoToTraining, true);
            showWelcome = false;
        }
        UIServices.hideBanner?.Invoke(false);
    }

    public void GoToTraining(bool success)
    {
        NavigationManager.instance?.Pop(false);
        if (CareerGameMode.instance?.groups.FirstOrDefault()?.playerDefs.FirstOrDefault() is { } first)
            ScreenNavigation.instance?.LoadCareerMatch(first);
    }

    public override void FrameStep()
    {
        if (!isAligned)
        {
            UITools.AlignToLeftOnScroll(firstGroup, scrollView, 10f, false);
            isAligned = true;
        }
        base.FrameStep();
        if (addMoney && PlayerSettings.instance is { } player)
        {
            player.wallet.Give(CurrencyType.coins, 1000);
            player.Save();
            addMoney = false;
        }
    }
}
