namespace Volleyball.Game.Career;

public static partial class PlayerCareerStageDefinition
{
    public sealed partial class StageDefinition
    {
        /// <summary>A named match within a stage, with its own parameters.</summary>
        public sealed class SubStageDefinition
        {
            public string name = "";
            public GameParameters gameParams = new();

            public SubStageDefinition Clone() => new() { name = name, gameParams = gameParams.Clone() };
        }
    }
}
