using Volleyball.Game.Core;

namespace Volleyball.Game.Development;

/// <summary>The trainings on offer, in the order of their buttons.</summary>
public sealed class TrainingDefinitions : AssetSingleton<TrainingDefinitions>
{
    /// <summary>One training: its points, price, energy cost and, for timed trainings, its duration and cooldown.</summary>
    public sealed class Training
    {
        public string name = "";
        public int trainingID;
        public int skillPoints;

        /// <summary>Coins; 0 or less is free.</summary>
        public float price;

        /// <summary>Percent of the energy meter.</summary>
        public float energy;

        public string trainerName = "";

        /// <summary>Seconds a timed training runs.</summary>
        public float duration;

        /// <summary>Seconds before a finished timed training can run again.</summary>
        public int cooldownTime;

        public int levelAvailable;
    }

    public List<Training> trainingList = new();

    public Training? GetTraining(int id) => trainingList.Find(t => t.trainingID == id);
}
