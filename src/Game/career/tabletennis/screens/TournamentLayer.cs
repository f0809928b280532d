/*
 * Draws a tournament's bracket and starts its next match. Load stores the tournament, draws it and
 * pushes the screen, and Enabled draws it again whenever the screen is shown. UpdateLayout fades
 * the whole bracket first and then brightens the trails and slots that matter, so its order of
 * steps must stay. A member's points serve as its slot number, from which both its flag and its
 * lines in the tree are found. OnPlay either draws a new tournament, takes the price and loads the
 * match, or offers the shop.
 */
using System.Globalization;
using ProtoModels;
using Volleyball.Engine;
using Volleyball.Engine.Widgets;
using Volleyball.Game.Core;
using Volleyball.Game.Economy;
using Volleyball.Game.Legacy;
using Volleyball.Game.UI;
using Volleyball.Game.UI.Kit;

namespace Volleyball.Game.Career;

/// <summary>The bracket of a tournament: eight slots, the lines each entrant has come along, the final pairing, the title and the play button with its price.</summary>
public sealed class TournamentLayer : UILayer
{
    /// <summary>One line of the bracket: the stretch from a slot (or a match) and the join to its pair.</summary>
    public sealed class TreeLink
    {
        public Sprite? horizontal, vertical;
    }

    /// <summary>One bracket slot: its flag, background and name.</summary>
    public sealed class Flag
    {
        public Sprite? flag, bck;
        public Label? name;
    }

    /// <summary>Lines per level: 8 from the quarter finals, 4 from the semi finals, 2 from the final.</summary>
    static readonly int[] linesPerLevel = [8, 4, 2];

    public readonly List<TreeLink> tree = new();
    public readonly List<Flag> flags = new();
    public readonly List<Flag> finalFlags = new();
    public Label? finalName, title;
    public Tournament? tournament;
    public float fadeOutAlpha = 0.25f;
    public float halphFadeAlpha = 0.5f;
    public Label? playButtonLabel;
    public Node? priceNode;
    public Label? price;

    public void Load(Tournament t)
    {
        tournament = t;
        UpdateLayout();
        NavigationManager.instance?.Push(node, true);
    }

    protected override void Enabled()
    {
        // Nothing is drawn until Load has supplied a tournament.
        if (tournament is not null)
            UpdateLayout();
    }

    /// <summary>
    /// Redraws everything from the tournament's state. A finished one shows the player's own trail
    /// and rank, a running one the trails of the current round and the next pairing; without a
    /// player or opponent, title and button text stay as they were.
    /// </summary>
    public void UpdateLayout()
    {
        if (tournament is not { } t)
            return;
        var backend = CareerBackend.instance;
        foreach (var m in t.Participants())
        {
            // Points index the slots here, so a member whose value has no slot is passed over.
            if (m.points < 0 || m.points >= flags.Count)
                continue;
            var slot = flags[m.points];
            ShowMember(slot, m);
            SetAlpha(slot.bck, fadeOutAlpha);
        }
        // Clears the colours left by an earlier draw, since LightTrail touches just the lines on a
        // member's path.
        foreach (var link in tree)
        {
            Tint(link.horizontal, Color.white, fadeOutAlpha);
            Tint(link.vertical, Color.white, fadeOutAlpha);
        }
        var human = t.humanPlayer();
        var opponent = t.NextOpponent();
        if (t.isTournamentComplete() && human is not null)
        {
            var rank = t.humanRanking();
            UITools.ChangeText(title, "Tournament Done: " + NameForPosition(rank));
            UITools.ChangeText(playButtonLabel, "New Tournament");
            Log.Info("Human Rank " + rank);
            // CurrentRound is taken one step back for a finished tournament. The whole trail gets
            // one colour by rank, as wins are not consulted.
            LightTrail(human, t.CurrentRound() - 1, rank is 0 or 2 ? Palette.success : Palette.danger, false);
            ShowFinal(false, null, null);
        }
        else if (human is not null && opponent is not null)
        {
            foreach (var m in t.ParticipantsForRound(t.CurrentRound(), true))
                LightTrail(m, t.CurrentRound(), Color.white, true);
            // Rounds count from zero here, so the final pairing is filled in from round 2 on.
            ShowFinal(t.CurrentRound() > 1, human, opponent);
            // The first slot is lit by position and the opponent's by its points, so the next
            // pairing stands out from the faded slots.
            SetAlpha(flags.Count > 0 ? flags[0].bck : null, 1f);
            if (opponent.points >= 0 && opponent.points < flags.Count)
                SetAlpha(flags[opponent.points].bck, 1f);
            UITools.ChangeText(title, t.NameForCurrentRound() + " VS " + NameOf(opponent));
            UITools.ChangeText(playButtonLabel, "Play");
        }
        // The price shows for types 1 and 2 while the tournament is unfinished; otherwise its node
        // is hidden.
        var running = !t.isTournamentComplete() && t.TournamentType() is 1 or 2;
        priceNode?.SetActive(running);
        if (running)
            UITools.ChangeText(price, t.price().ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Fills the final's two places, the first from index 0 and the second from index 1. When not
    /// shown, both are faded and their names hidden, while the flags keep their last picture.
    /// </summary>
    void ShowFinal(bool shown, LeagueMemberDAO? first, LeagueMemberDAO? second)
    {
        for (var i = 0; i < finalFlags.Count; i++)
        {
            var f = finalFlags[i];
            var member = i == 0 ? first : second;
            if (shown && member is not null)
                ShowMember(f, member);
            SetAlpha(f.flag, shown ? 1f : fadeOutAlpha);
            SetAlpha(f.bck, shown ? 1f : fadeOutAlpha);
            if (f.name is not null)
                f.name.node.SetActive(shown);
        }
        UITools.ChangeText(finalName, shown && tournament is not null ? tournament.NameForCurrentRound() : "Finals");
    }

    static void ShowMember(Flag slot, LeagueMemberDAO m)
    {
        var flag = m.isHuman ? CareerBackend.instance.Flag() : (int)(PlayerDefinitionOf(m)?.flag ?? 0);
        GameConstants.SetFlag(slot.flag, flag);
        UITools.ChangeText(slot.name, NameOf(m));
    }

    /// <summary>
    /// For computer players, difficulty is the index of the definition that supplies flag and name;
    /// ShowMember falls back to flag 0 and NameOf to the member's own name.
    /// </summary>
    static Legacy.PlayerDeffinition.PlayerDef? PlayerDefinitionOf(LeagueMemberDAO m) => Legacy.PlayerDeffinition.instance?.definitionForIndex(m.difficulty);

    static string NameOf(LeagueMemberDAO m) => m.isHuman ? CareerBackend.instance.Name() : PlayerDefinitionOf(m)?.name ?? m.name ?? "";

    /// <summary>Colours the member's line up to a level: 0 + slot, 8 + slot / 2, 12 + slot / 4.</summary>
    public void LightTrail(LeagueMemberDAO member, int level, Color colour, bool useWins)
    {
        // Keeps a level of -1 at the first line; level 3 lights the same three lines as level 2.
        level = Math.Clamp(level, 0, 3);
        var offset = 0;
        for (var i = 0; i < linesPerLevel.Length && i <= level; i++)
        {
            var index = offset + (member.points >> i);
            offset += linesPerLevel[i];
            if (index < 0 || index >= tree.Count)
                continue;
            // With one win, the line at level 0 is the success colour, level 1 is white as still
            // to be played, and level 2 would be the danger colour.
            var c = !useWins ? colour : member.wins == i ? Color.white : member.wins < i ? Palette.danger : Palette.success;
            Tint(tree[index].horizontal, c, 1f);
            Tint(tree[index].vertical, c, 1f);
        }
    }

    static void Tint(Sprite? s, Color c, float alpha)
    {
        if (s is not null)
            s.color = c.WithAlpha(alpha);
    }

    static void SetAlpha(Widget? w, float alpha)
    {
        if (w is not null)
            w.alpha = alpha;
    }

    public void OnPlay()
    {
        if (tournament is not { } t)
            return;
        // A finished tournament is only replaced and redrawn here, without a charge; the match
        // needs another press.
        if (t.isTournamentComplete())
        {
            t.CreateTournament();
            UpdateLayout();
            return;
        }
        var cost = t.price();
        // A missing profile is treated like too few balls and leads to the question below.
        if (PlayerSettings.instance is { } player && player.CanBuyItemWithPrice(cost))
        {
            player.BuyItem(cost);
            ScreenNavigation.instance?.LoadTouramentMatch(t);
            return;
        }
        UIDialog.instance?.ShowYesNo("Not Enough Balls!", cost.ToString(CultureInfo.InvariantCulture) + " (Ball) needed to play against "
            + (t.NextOpponent() is { } o ? NameOf(o) : "") + "! You can get more balls in the Shop, or by playing League.", "Shop", "Close", OnNoBalls, true);
    }

    /// <summary>"Close" closes the question; "Shop" opens the coin shop, which comes back here when it closes.</summary>
    public void OnNoBalls(bool success)
    {
        NavigationManager.instance?.Pop(false);
        if (success)
            ShopLayer.ShowShopTab(null);
    }

    public static string NameForPosition(int position) => TournamentController.NameForPosition(position);
}
