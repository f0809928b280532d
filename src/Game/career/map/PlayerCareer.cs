using Volleyball.Game.Core;

namespace Volleyball.Game.Career;

/// <summary>Saved results of the career map and of the skill challenges: stars and counters per named stage.</summary>
public sealed class PlayerCareer : SingletonInit<PlayerCareer>
{
    public const string scoreFilename = "cs.bytes";
    public const string progressFilename = "pg.bytes";

    public ProtoModels.CareerScoreDAO scoreDAO = new();
    public ProtoModels.CareerProgressDAO progressDAO = new();

    public override void Init() => ReloadModels();

    public void ReloadModels()
    {
        scoreDAO = ProtoIO.LoadFromFile(scoreFilename, TzFileIO.instance, out ProtoModels.CareerScoreDAO? s) ? s : new();
        progressDAO = ProtoIO.LoadFromFile(progressFilename, TzFileIO.instance, out ProtoModels.CareerProgressDAO? p) ? p : new();
    }

    public void Save()
    {
        ProtoIO.SaveToFileCloudSync(scoreFilename, scoreDAO);
        ProtoIO.SaveToFileCloudSync(progressFilename, progressDAO);
    }

    public int maxStageReached => scoreDAO.maxStageReached;

    /// <summary>The key of the saved stars; the name is kept for callers that know it by it.</summary>
    public string careerProgressFilename => scoreFilename;

    /// <summary>The score entry of a stage, appended when new; not saved.</summary>
    public ProtoModels.CareerScoreDAO.StageScore GetStageScore(string name)
    {
        var list = scoreDAO.stageScores ??= new();
        var found = list.Find(e => string.Equals(e.name, name, StringComparison.Ordinal));
        if (found is null)
        {
            found = new ProtoModels.CareerScoreDAO.StageScore { name = name };
            list.Add(found);
        }
        return found;
    }

    /// <summary>The progress entry of a stage, appended when new; not saved.</summary>
    public StageProgress GetStageProgress(string name)
    {
        var list = progressDAO.stageProgress ??= new();
        var found = list.Find(e => string.Equals(e.name, name, StringComparison.Ordinal));
        if (found is null)
        {
            found = new ProtoModels.CareerProgressDAO.Stage { name = name };
            list.Add(found);
        }
        return new StageProgress(found);
    }

    public int TotalNumberOfStars() => scoreDAO.stageScores?.Sum(s => s.stars) ?? 0;

    /// <summary>A view over one progress entry with the index tests of its sub-matches.</summary>
    public sealed class StageProgress(ProtoModels.CareerProgressDAO.Stage stage)
    {
        public readonly ProtoModels.CareerProgressDAO.Stage stage = stage;

        public bool isLost => stage.wonGames < stage.playedGames;

        public bool IsWon(int substageCount) => stage.wonGames >= substageCount;

        public bool IsMaxWon(int index) => index == stage.maxWonGames;

        public bool IsActive(int index) => index == stage.wonGames;

        public bool IsPassed(int index) => index < stage.wonGames;

        public bool IsLocked(int index) => index > stage.wonGames;

        public void Reset()
        {
            stage.playedGames = 0;
            stage.wonGames = 0;
            foreach (var s in stage.subStages ?? [])
                s.playerScore = 0;
            instance.Save();
        }

        public void MakeSane()
        {
            if (isLost)
                Reset();
            if (stage.playedGames < stage.wonGames)
                stage.playedGames = stage.wonGames;
            instance.Save();
        }

        public ProtoModels.CareerProgressDAO.SubStage GetSubStageProgress(int index)
        {
            var list = stage.subStages ??= new();
            while (list.Count <= index)
                list.Add(new ProtoModels.CareerProgressDAO.SubStage());
            return list[index];
        }
    }
}
