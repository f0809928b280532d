/*
 * Turns each kind of thing the player can own into a string key and looks it up in, or adds it to,
 * a single OwnedItems set. The kinds share that set, so two things with equal keys are owned
 * together. Buying here only records ownership: no price is checked and no coins are taken.
 */
using System.Globalization;
using Volleyball.Game.Career;
using Volleyball.Game.Core;
using Volleyball.Game.Development;

namespace Volleyball.Game.Economy;

/// <summary>The game's one inventory over the owned set saved as "playerInventory.bytes"; knows the key of every kind.</summary>
public sealed class PlayerInventory : Singleton<PlayerInventory>
{
    public const string filename = "playerInventory.bytes";

    /// <summary>Extras owned under their value names.</summary>
    public enum Item
    {
        /// <summary>
        /// The member names themselves are the saved keys, through ToString(), so renaming one
        /// loses ownership already saved under the old name. The numbers are not stored.
        /// </summary>
        EasyModeItem = 0,
        MediumModeItem = 1,
        HardModeItem = 2,
        NoAds = 3,
    }

    public OwnedItems owned { get; } = new(filename);

    public bool isOwned(PlayerCard card) => owned.isOwned(card.id);

    public bool isOwned(CoachCard card) => owned.isOwned(card.id);

    public bool isOwned(TrainingRoomUpgrades.TrainingRoom room) => owned.isOwned(room.id);

    public bool isOwned(Item item) => owned.isOwned(item.ToString());

    public bool isOwned(PlayerCharacter.LookProperty.PropertyDefinition look) => owned.isOwned(look.id);

    /// <summary>The first item of each kind is always owned, and owning the other key counts too.</summary>
    public bool isOwned(ShopItem item) =>
        item.index == 0 || owned.isOwned(item.id) || (!string.IsNullOrEmpty(item.otherId) && owned.isOwned(item.otherId));

    public void buyItem(PlayerCard card) => Buy(card.id);

    public void buyItem(CoachCard card) => Buy(card.id);

    public void buyItem(TrainingRoomUpgrades.TrainingRoom room) => Buy(room.id);

    /// <summary>
    /// Records only id; otherId is consulted when asking about ownership but not written here.
    /// </summary>
    public void buyItem(ShopItem item) => Buy(item.id);

    public void buyItem(Item item) => Buy(item.ToString());

    public void buyItem(PlayerCharacter.LookProperty.PropertyDefinition look) => Buy(look.id);

    /// <summary>
    /// A game with price 0 counts as owned without any key in the set.
    /// </summary>
    public bool isOwned(QuickMatchGames.QuickMatchDescriptor game) => game.price == 0 || owned.isOwned(game.uniqueId);

    public void buyItem(QuickMatchGames.QuickMatchDescriptor game) => Buy(game.uniqueId);

    /// <summary>
    /// Type 2 gives "Tournament2". The key is saved, so it must not vary with the device's culture.
    /// </summary>
    public static string keyForTournament(int tournamentType) => "Tournament" + tournamentType.ToString(CultureInfo.InvariantCulture);

    public void buyTournament(int tournamentType) => owned.addToOwned(keyForTournament(tournamentType));

    public bool isTournamentOwned(int tournamentType) => owned.isOwned(keyForTournament(tournamentType));

    /// <summary>Coins: 200 for the friendly, 400 for the world championship, 600 for the rest.</summary>
    public static int priceForTournament(int tournamentType) => tournamentType switch
    {
        (int)TournamentController.Tournaments.Friendly => 200,
        (int)TournamentController.Tournaments.WorldChampionship => 400,
        _ => 600,
    };

    public static string tournamentName(int tournamentType) => TournamentController.tournamentName(tournamentType);

    public bool canPlayerBuyTournament()
    {
        var coins = PlayerSettings.instance?.model.coins ?? 0;
        // With 300 coins only the friendly, at 200, is within reach, so the answer is false once
        // that is owned.
        foreach (var t in Enum.GetValues<TournamentController.Tournaments>())
            if (!isTournamentOwned((int)t) && priceForTournament((int)t) <= coins)
                return true;
        return false;
    }

    public void ResolvePotentialConflictsWithCloudData() => owned.ResolvePotentialConflictsWithCloudData();

    void Buy(string key)
    {
        owned.addToOwned(key);
        // addToOwned skips its save for a key already owned; this one writes the file either way.
        owned.Save();
    }
}
