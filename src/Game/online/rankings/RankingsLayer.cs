/*
 * Shows the ranking lists held by the OnlineRankings client as rows of a reusable table. Enabled
 * subscribes to the client and asks for fresh data, and Disabled unsubscribes. OnTabSelected is
 * the single place that decides what is visible: it picks a status text or one of the two lists,
 * and FillRows writes the chosen list into the rows. The fields receivedData, selectedButton and
 * updatedTable carry the state between these steps and the client's callbacks.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Widgets;
using Volleyball.Game.Career;
using Volleyball.Game.Core;
using Volleyball.Game.UI;

namespace Volleyball.Game.Online;

/// <summary>The online rankings in two tabs, the countries and the own country's players, with the time left and a
/// button that refreshes the list and, on the country tab, sends the collected country points.</summary>
public sealed partial class RankingsLayer : UILayer
{
    /// <summary>The points-added message pops in at this size, settles, waits and fades (seconds).</summary>
    const float addedPop = 1.3f, addedSettleSeconds = 0.5f, addedHoldSeconds = 1.5f, addedFadeSeconds = 3f;

    /// <summary>Row names start at "b", so that the table keeps them after the header "a".</summary>
    const int firstRowName = 98;

    const int previousShown = 3;

    public UITabButton? countryRanks, myRank;
    public Label? status, topHeader, bottomHeader, buttonLabel;
    public Node? button;
    public UITabButton? selectedButton;
    public Table? table;
    public ScrollView? scroll;
    public LeagueListItem? headerList, itemTemplate;
    /// <summary>
    /// Row pool: it grows to the longest list shown so far, and surplus rows are hidden, not
    /// removed.
    /// </summary>
    public readonly List<LeagueListItem> listItems = new();
    public OnlineRankings? rankings;
    /// <summary>
    /// True once a reply has arrived since the layer was last enabled.
    /// </summary>
    public bool receivedData;
    public Label? myRankLabel;
    public Sprite? buttonFlag, exclamation;
    public Label? addedScoreLabel;
    /// <summary>
    /// False asks the next PhysicsStep to lay the table out again.
    /// </summary>
    public bool updatedTable;

    /// <summary>
    /// The running wait before the points-added message fades, kept so that a newer message can
    /// stop it.
    /// </summary>
    Routine? fade_;

    static int ownFlag => CareerBackend.instance.Flag();

    static string ownCountry => GameConstants.instance?.CountryForFlag(ownFlag).countryName ?? "";

    protected override void Created()
    {
        rankings = OnlineRankings.instance;
        if (countryRanks is not null)
            countryRanks.onSelected += OnTabSelected;
        if (myRank is not null)
            myRank.onSelected += OnTabSelected;
        selectedButton = countryRanks;
        // The template itself serves as the first row, so a list of 3 needs only 2 copies. The
        // Contains test keeps it from being entered twice when the list already holds it.
        if (itemTemplate is not null && !listItems.Contains(itemTemplate))
            listItems.Insert(0, itemTemplate);
    }

    protected override void Enabled()
    {
        updatedTable = false;
        UIServices.hideBanner?.Invoke(true);
        // Lists from an earlier visit count as missing until a new reply comes.
        receivedData = false;
        if (rankings is not null)
        {
            rankings.onSuccess += OnSuccess;
            rankings.onFail += OnFail;
            rankings.RequestRankings(false);
        }
        // Comes after the request, so that the status can take the client's inRequest into
        // account.
        if (selectedButton is not null)
            OnTabSelected(selectedButton);
        SetText(myRankLabel, "My Rank in " + ownCountry);
        GameConstants.SetFlag(buttonFlag, ownFlag);
        addedScoreLabel?.node.SetActive(false);
    }

    /// <summary>
    /// The client does not belong to this layer, so without this it would go on calling a disabled
    /// one, and enabling again would subscribe the handlers twice.
    /// </summary>
    protected override void Disabled()
    {
        if (rankings is null)
            return;
        rankings.onSuccess -= OnSuccess;
        rankings.onFail -= OnFail;
    }

    public void OnTabSelected(UITabButton selected)
    {
        foreach (var tab in new[] { countryRanks, myRank })
            if (tab is not null)
                tab.isActive = tab == selected;
        // Set before the two calls below, because the button label and the countdown both depend
        // on the selected tab.
        selectedButton = selected;
        ChangeButtonLabel();
        UpdateTimeRemaining();
        // The order matters: a missing connection outranks a running request, and both outrank
        // lists already received, so a tab change during a refresh shows the loading text.
        if (!Economy.TzSupportMenu.instance.isNetworkConnected())
            ShowStatus("Connect to Internet to Load Rankings...");
        else if (rankings is { inRequest: true })
            ShowStatus("Loading Rankings...");
        else if (receivedData && selected == countryRanks)
            OnCountryTab();
        else if (receivedData)
            OnMyTab();
        else
            ShowStatus("Error happened, try again later...");
    }

    /// <summary>
    /// Replaces the whole list with one line of text by hiding the header, the rows and the top
    /// line; FillRows reverses this.
    /// </summary>
    public void ShowStatus(string statusText)
    {
        if (status is not null)
        {
            status.node.SetActive(true);
            status.text = statusText;
        }
        headerList?.node.SetActive(false);
        foreach (var row in listItems)
            row.node.SetActive(false);
        topHeader?.node.SetActive(false);
        ResetTable();
    }

    public void OnCountryTab()
    {
        // Needs a client: OnTabSelected comes here only with receivedData set, which happens in
        // the client's own callback.
        var r = rankings!.rank;
        var countries = GameConstants.instance;
        FillRows("Country", r.national.Count, i =>
        {
            var c = r.national[i];
            return (countries?.CountryForFlag(c.flag).countryName ?? "", c.score, c.flag);
        });
        // Takes the reply's order as the ranking and copes with fewer than three entries; an empty
        // list hides the line.
        var previous = r.prevNational.Take(previousShown)
            .Select((c, i) => Text(i + 1) + ". " + (countries?.CountryForFlag(c.flag).countryName ?? "")).ToList();
        SetTopHeader(previous.Count == 0 ? null : "Previous Rankings: " + string.Join(", ", previous));
    }

    public void OnMyTab()
    {
        var r = rankings!.rank;
        FillRows("Name", r.byCountry.Count, i => (r.byCountry[i].name, r.byCountry[i].score, r.byCountry[i].flag));
        // Names only the previous winner, the first entry of the list.
        SetTopHeader(r.prevByCountry.Count == 0 ? null : "Previous Rankings: " + Text(1) + ". " + r.prevByCountry[0].name);
    }

    void FillRows(string nameColumn, int count, Func<int, (string name, int score, int flag)> row)
    {
        SetText(status, "");
        status?.node.SetActive(false);
        // Must run before the loop, which fills only rows that exist; without a template or table
        // the surplus entries are not shown.
        EnsureSize(count);
        if (headerList is not null)
        {
            headerList.node.name = "a";
            SetText(headerList.name, nameColumn);
            headerList.node.SetActive(true);
        }
        // Runs over the whole pool, not just the count: with 5 rows and 3 entries, rows 0 to 2 are
        // filled and rows 3 and 4 are hidden.
        for (var i = 0; i < listItems.Count; i++)
        {
            var item = listItems[i];
            // One character per row in rising code order: row 0 is "b", row 1 is "c".
            item.node.name = ((char)(firstRowName + i)).ToString();
            var shown = i < count;
            item.node.SetActive(shown);
            if (shown)
            {
                var (name, score, flag) = row(i);
                // The shown rank is the place in the list counted from 1, so the reply's order is
                // kept as it came.
                item.SetParams(i + 1, name, 0, score, flag);
            }
        }
        ResetTable();
        // The header sits inside the list only where the scene puts it there; a fixed header stays as it is.
        if (headerList is not null && scroll is not null && headerList.node.IsChildOf(scroll.node))
            UITools.AlignToTopOnScroll(headerList.GetComponent<Widget>(), scroll, 0f);
    }

    /// <summary>Copies of the row template under the table until there are <paramref name="count"/> rows.</summary>
    void EnsureSize(int count)
    {
        if (itemTemplate is null || table is null)
            return;
        while (listItems.Count < count)
            listItems.Add(itemTemplate.node.Clone(table.node).GetComponent<LeagueListItem>()!);
    }

    void SetTopHeader(string? text)
    {
        topHeader?.node.SetActive(text is not null);
        SetText(topHeader, text ?? "");
    }

    /// <summary>
    /// Scrolls back to the start and lays the table out now, then asks for one more layout at the
    /// next physics step.
    /// </summary>
    void ResetTable()
    {
        scroll?.ResetPosition();
        table?.Reposition();
        updatedTable = false;
    }

    static void SetText(Label? label, string text)
    {
        if (label is not null)
            UITools.ChangeText(label, text);
    }

    static string Text(long value) => value.ToString(CultureInfo.InvariantCulture);
}
