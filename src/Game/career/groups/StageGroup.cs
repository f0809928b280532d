using System.Text.Json.Serialization;
using Volleyball.Game.Core;

namespace Volleyball.Game.Career;

public sealed partial class CareerDefinition
{
    /// <summary>A series of matches won in a row, each after a wait from the start of the one before; its run is saved by id.</summary>
    public sealed partial class StageGroup
    {
        /// <summary>Where the group stands as a whole.</summary>
        public enum GroupState { WaitingForMatchToStart = 0, Locked = 1, MatchActive = 2, Passed = 3, Lost = 4 }

        /// <summary>Where one match of the group stands.</summary>
        public enum StageState { Locked = 0, WaitingForMatchToStart = 1, Active = 2, Passed = 3, Lost = 4 }

        const int maxStars = 3;

        public string name = "";

        /// <summary>Key of the saved record; id 0 is open from the start.</summary>
        public int id;

        public int arena;

        [JsonIgnore]
        public int index;

        public List<Stage> stages = new();

        [JsonIgnore]
        public readonly LockedItems lockedItems = new();

        /// <summary>Held with the group; what a match's result unlocks is taken in <see cref="lockedItems"/>.</summary>
        [JsonIgnore]
        public readonly List<Development.CoachCard> lockedCards = new();

        ProtoModels.CareerGroupDAO? protoGroup_;

        [JsonIgnore]
        public ProtoModels.CareerGroupDAO group
        {
            get
            {
                if (protoGroup_ is null)
                {
                    protoGroup_ = Career.instance.GetOrAddGroup(id);
                    if (id == 0)
                        protoGroup_.isActive = true;
                }
                return protoGroup_;
            }
        }

        /// <summary>Every match of the group is won in the current run; a lost final is no pass.</summary>
        [JsonIgnore]
        public bool isPassed => group.wonGames >= stages.Count;

        [JsonIgnore]
        public bool isLost => group.wonGames < group.playedGames;

        [JsonIgnore]
        public int stars => Math.Clamp(group.bestWonGames - stages.Count + maxStars, 0, maxStars);

        /// <summary>The next match to play (the last once all are played).</summary>
        [JsonIgnore]
        public Stage activeStage => stages[Math.Clamp(group.playedGames, 0, stages.Count - 1)];

        /// <summary>The match whose wait rules: the first after a loss, else the next one.</summary>
        Stage governingStage => isLost ? stages[0] : activeStage;

        bool isFresh => id == 0 && group.bestWonGames == 0 && group.playedGames == 0;

        /// <summary>The next match may start now.</summary>
        [JsonIgnore]
        public bool isActive
        {
            get
            {
                if (isFresh)
                    return true;
                if (!group.isActive)
                    return false;
                return Tz.Timestamp() - group.startWaitTime >= governingStage.waitDuration;
            }
        }

        [JsonIgnore]
        public TimeSpan timeTillActive => TimeSpan.FromSeconds(Math.Max(0, group.startWaitTime + governingStage.waitDuration - Tz.Timestamp()));

        public GroupState GetGroupState()
        {
            if (isFresh)
                return GroupState.MatchActive;
            if (!group.isActive)
                return GroupState.Locked;
            if (isPassed)
                return GroupState.Passed;
            if (isLost)
                return GroupState.Lost;
            return isActive ? GroupState.MatchActive : GroupState.WaitingForMatchToStart;
        }

        public StageState GetStageState(Stage stage)
        {
            var i = stage.index;
            var p = group.playedGames;
            if (p < i)
                return StageState.Locked;
            if (i == p)
            {
                if (isLost || (!group.isActive && index == 0 && p == 0 && group.bestWonGames == 0))
                    return StageState.Locked;
                return isActive ? StageState.Active : StageState.WaitingForMatchToStart;
            }
            return i < group.wonGames ? StageState.Passed : StageState.Lost;
        }

        public ProtoModels.CareerGroupStageDAO GetStageDAO(Stage stage)
        {
            var list = group.stages ??= new();
            if (list.Count <= stage.index)
            {
                while (list.Count <= stage.index)
                    list.Add(new ProtoModels.CareerGroupStageDAO());
                Career.instance.Save();
            }
            return list[stage.index];
        }

        public void ScoresForStage(Stage stage, out int score1, out int score2)
        {
            score1 = score2 = 0;
            if (group.scores is { } s && stage.index < s.Count)
            {
                score1 = s[stage.index].player1Pts;
                score2 = s[stage.index].player2Pts;
            }
        }
    }
}
