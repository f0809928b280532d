/*
 * Keeps a list of owned names in memory and mirrors it to a cloud-synced file. The constructor
 * loads the list or starts and saves an empty one, and each new name is appended and saved at
 * once. Indexed items are plain names with a number on the end. When the cloud sync reports a
 * conflict, the two lists are joined and written to the cloud copy.
 */
using ProtoModels;
using Volleyball.Game.Core;

namespace Volleyball.Game.Economy;

/// <summary>A saved set of owned names; owning something means its key is in the set.</summary>
public sealed class OwnedItems
{
    public static string DefaultOwnedItemsFilename => "ownedItems.bytes";

    public OwnedItemsDAO ownedItems;

    public OwnedItems(string filename)
    {
        OwnedItemsFilename = filename;
        if (!ProtoIO.LoadFromFileCloudSync(filename, out OwnedItemsDAO? loaded))
        {
            ownedItems = new OwnedItemsDAO { ownedItems = new List<OwnedItemDAO>() };
            Save();
            return;
        }
        ownedItems = loaded;
        if (ownedItems.ownedItems is null)
        {
            ownedItems.ownedItems = new List<OwnedItemDAO>();
            Save();
        }
    }

    public string OwnedItemsFilename { get; }

    public void Save() => ProtoIO.SaveToFileCloudSync(OwnedItemsFilename, ownedItems);

    /// <summary>Exact, case-sensitive comparison.</summary>
    public bool isOwned(string name)
    {
        foreach (var item in ownedItems.ownedItems ?? [])
            if (string.Equals(item.name, name, StringComparison.Ordinal))
                return true;
        return false;
    }

    public void addToOwned(string name)
    {
        // A name already present returns before the save, so adding it twice neither duplicates
        // the entry nor writes the file.
        if (isOwned(name))
            return;
        (ownedItems.ownedItems ??= new List<OwnedItemDAO>()).Add(new OwnedItemDAO { name = name });
        Save();
    }

    /// <summary>The largest i below <paramref name="count"/> for which name + i is owned; -1 when none.</summary>
    public int maxOwnedIndexOf(string name, int count)
    {
        // Searches downwards, so gaps do not matter: with count 5 and indexes 0 and 3 owned, it
        // tests 4, then returns 3. A count of 0 skips the loop.
        for (var i = count - 1; i >= 0; i--)
            if (isOwned(name + i))
                return i;
        return -1;
    }

    public void addIndexedItemToOwned(string name, int index) => addToOwned(name + index);

    /// <summary>Adds every name owned in the cloud copy; nothing is removed.</summary>
    public void ResolvePotentialConflictsWithCloudData()
    {
        var cloudSync = TzFileIOCloudSync.instance;
        if (!cloudSync.isInConflict(OwnedItemsFilename))
            return;
        if (!ProtoIO.LoadFromFile(OwnedItemsFilename, cloudSync.GetCloudFileIO(), out OwnedItemsDAO? cloud) || cloud.ownedItems is not { Count: > 0 } names)
            return;
        ownedItems.ownedItems ??= new List<OwnedItemDAO>();
        foreach (var item in names)
            if (item.name is { } name && !isOwned(name))
                addToOwned(name);
        // The local file was already saved by addToOwned for each name it lacked; this write gives
        // the cloud copy the names only the local set had.
        ProtoIO.SaveToFile(OwnedItemsFilename, cloudSync.GetCloudFileIO(), ownedItems);
    }
}
