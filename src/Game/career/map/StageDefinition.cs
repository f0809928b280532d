/*
 * Decides whether a map stage is open or passed and builds the match it starts. Init must run
 * first, since it gives the stage its index and the map through which it finds its neighbours.
 * Stars and progress are not kept here but looked up in PlayerCareer by stageId, while a gateway
 * takes its state from its tournament group. LoadMatch hands the stage to the match as its
 * listener.
 */
using System.Numerics;
using System.Text.Json.Serialization;
using Volleyball.Engine;
using Volleyball.Game.Core;
using Volleyball.Game.Match;
using Volleyball.Game.UI;

namespace Volleyball.Game.Career;

public static partial class PlayerCareerStageDefinition
{
    /// <summary>One stage of the map: a challenge, a drill, the tutorial, or a gateway to a stage group; it hears how its match went.</summary>
    public sealed partial class StageDefinition : GameListenerInterface
    {
        public Vector3 position;
        public string stageId = "";
        public string name = "";
        public string arenaName = "";
        public bool startsWithTimeout;
        public bool isOptional;
        public PlayerCareerStages.StageGroupId prevGroup = new();
        public PlayerCareerStages.StageGroupId nextGroup = new();
        public string coachSays = "";

        /// <summary>A stage group of the career that this stage opens; -1 for a plain stage.</summary>
        public int tournamentGroupIndex = -1;

        public GameParameters gameParams = new();
        public PlayerCareerStages.PlayerCareerStageId prevStage = new();
        public StageType type;

        [JsonIgnore]
        public PlayerCareerStages? stages;

        [JsonIgnore]
        public int index;

        /// <summary>
        /// The index is the place in the stage's own list, so a numbered and an optional stage can
        /// both have index 0. The three ids resolve to null until they are given the map here.
        /// </summary>
        public void Init(int index, PlayerCareerStages stages)
        {
            this.index = index;
            this.stages = stages;
            prevGroup.stages = nextGroup.stages = prevStage.stages = stages;
        }

        /// <summary>
        /// An index outside the loaded groups gives null, and the stage is then treated as a plain
        /// one.
        /// </summary>
        [JsonIgnore]
        public CareerDefinition.StageGroup? tournamentGroup =>
            CareerDefinition.instance?.groups is { } g && tournamentGroupIndex >= 0 && tournamentGroupIndex < g.Count ? g[tournamentGroupIndex] : null;

        /// <summary>
        /// Looked up by stageId on each read, and a missing entry is appended, so reading can
        /// change the score list. Stages with equal ids share their stars.
        /// </summary>
        [JsonIgnore]
        public ProtoModels.CareerScoreDAO.StageScore stageScore => PlayerCareer.instance.GetStageScore(stageId);

        [JsonIgnore]
        public PlayerCareer.StageProgress stageProgress => PlayerCareer.instance.GetStageProgress(stageId);

        /// <summary>
        /// The saved time is in ticks; a stage never played has 0 there, which makes the elapsed
        /// time enormous and any timeout long over.
        /// </summary>
        [JsonIgnore]
        public TimeSpan timeSincePlayed => TimeSpan.FromTicks(WallClock.utcNow.Ticks - stageProgress.stage.lastPlayedTime);

        [JsonIgnore]
        public bool hasEnoughTeamMembersToPlay => true;

        /// <summary>
        /// The order of the tests matters: an optional stage follows its prevStage alone, a gateway
        /// already begun follows its group, and only then do stars and the preceding stage count.
        /// </summary>
        [JsonIgnore]
        public bool isActive
        {
            get
            {
                if (isOptional)
                    return prevStage.stage?.isPassed ?? false;
                if (tournamentGroup is { } g && (g.group.bestWonGames != 0 || g.group.startWaitTime != 0))
                    return g.GetGroupState() != CareerDefinition.StageGroup.GroupState.Locked;
                // An earned star keeps a plain stage open even if the stage before it is not
                // passed.
                if (tournamentGroup is null && stageScore.stars > 0)
                    return true;
                if (index == 0)
                    return true;
                // Stage 3, for example, opens once stage 2 is passed. The bound check also covers
                // an index beyond the numbered list.
                return stages is { } s && index - 1 < s.stages.Count && s.stages[index - 1].isPassed;
            }
        }

        /// <summary>
        /// Reading this can write: a tutorial already seen in the player's settings is given its
        /// stars and saved on the first read. With stars above 0 the block is skipped, so the save
        /// is not repeated.
        /// </summary>
        [JsonIgnore]
        public bool isPassed
        {
            get
            {
                if (tournamentGroup is { } g)
                    return g.isPassed;
                if (type == StageType.Tutorial && stageScore.stars == 0 && PlayerSettings.instance?.model is { shownTutorial: true, spinTutorialShown: true })
                {
                    stageScore.stars = 3;
                    PlayerCareer.instance.Save();
                }
                return stageScore.stars > 0;
            }
        }

        [JsonIgnore]
        public bool isCurrent => !isOptional && index == PlayerCareer.instance.maxStageReached;

        /// <summary>
        /// The coach speaks only before the first try, which for a gateway means before its group
        /// has a start time.
        /// </summary>
        [JsonIgnore]
        public bool canShowCoach => tournamentGroup is { } g ? g.group.startWaitTime == 0 : stageProgress.stage.lastPlayedTime == 0;

        /// <summary>
        /// Tournament and ReturnBalls stages have no match of their own and give null, so LoadMatch
        /// does nothing for them.
        /// </summary>
        public MatchParams? GetMatchParams()
        {
            MatchParams? p = type switch
            {
                StageType.OpponentChallenge => MatchParams.MatchParamsForOpponentChallenge(gameParams.opponentId.id, gameParams.numPointsInSet, (int)gameParams.opponentFlag),
                StageType.HitTargets => MatchParams.MatchParamsForTraining(gameParams.hitTargets),
                StageType.Tutorial => MatchParams.MatchParamsForTutorial(),
                _ => null,
            };
            // Makes this stage the one told how the match went.
            if (p is not null)
                p.gameListener = this;
            return p;
        }

        public void LoadMatch()
        {
            if (GetMatchParams() is { } p)
                ScreenNavigation.instance?.LoadMatch(p);
        }

        public void Save() => PlayerCareer.instance.Save();

        /// <summary>
        /// The ids are cloned so that Init on the copy cannot repoint those of the source. The game
        /// parameters, group index, list index and map are not carried over and start at their
        /// defaults.
        /// </summary>
        public StageDefinition Clone() => new()
        {
            position = position,
            stageId = stageId,
            name = name,
            arenaName = arenaName,
            isOptional = isOptional,
            startsWithTimeout = startsWithTimeout,
            coachSays = coachSays,
            type = type,
            prevGroup = prevGroup.Clone(),
            nextGroup = nextGroup.Clone(),
            prevStage = prevStage.Clone(),
        };
    }
}
