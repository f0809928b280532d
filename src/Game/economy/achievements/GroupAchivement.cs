namespace Volleyball.Game.Economy;

/// <summary>Finished when a group of the table-tennis career is passed.</summary>
public sealed class GroupAchivement : AchivementBase
{
    static GroupAchivement() => Engine.World.RegisterReset(static () => isGroupPassed = null);

    /// <summary>Whether the table-tennis career's group of an index is passed; set by the career, false for a group it does not have.</summary>
    public static Func<int, bool>? isGroupPassed;

    public int groupId { get; set; }

    public override void CheckFinished()
    {
        if (isGroupPassed?.Invoke(groupId) == true)
            Finish();
    }
}
