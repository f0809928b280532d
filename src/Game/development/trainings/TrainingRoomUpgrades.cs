using Volleyball.Game.Core;
using Volleyball.Game.Economy;

namespace Volleyball.Game.Development;

/// <summary>The training rooms in upgrade order; the room in use is the last of the leading run of owned rooms.</summary>
public sealed class TrainingRoomUpgrades : AssetSingletonInit<TrainingRoomUpgrades>
{
    /// <summary>One room: its training bonus, price and career lock.</summary>
    public sealed class TrainingRoom
    {
        public string name = "";

        /// <summary>Bonus of the room as a fraction (0.1 is shown as 10 %).</summary>
        public float addFraction;

        public SingleCurrencyPrice price = new();
        public CoachCard.LockCondition lockCondition = new();
        public string cardMessage = "";

        [System.Text.Json.Serialization.JsonIgnore]
        public int index;

        public string id => "TrainingRoom-" + name;

        public bool isOwned => PlayerInventory.instance.isOwned(this);

        public void Init(int index) => this.index = index;

        /// <summary>Tells the player through the inbox that the room can now be bought.</summary>
        public void OnUnlocked() => Career.CareerLocks.OnUnlocked(this);
    }

    public List<TrainingRoom> rooms = new();

    public override void Init()
    {
        for (var i = 0; i < rooms.Count; i++)
            rooms[i].index = i;
    }

    public TrainingRoom? GetActiveTrainingRoom()
    {
        TrainingRoom? active = null;
        foreach (var room in rooms)
        {
            if (!room.isOwned)
                break;
            active = room;
        }
        return active;
    }

    public TrainingRoom? GetNextTrainingRoom() => rooms.Find(r => !r.isOwned);

    public TrainingRoom? GetTrainingRoom(string id) => rooms.Find(r => r.id == id);

    public float GetAddFraction() => GetActiveTrainingRoom()?.addFraction ?? 0f;
}
