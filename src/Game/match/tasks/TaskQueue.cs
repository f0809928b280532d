namespace Volleyball.Game.Match;

/// <summary>A court player's queue of tasks, of which only the head runs, with per-type pools of idle tasks.</summary>
public sealed class TaskQueue
{
    public readonly LinkedList<PlayerTask> taskList = new();
    public readonly Dictionary<Type, List<PlayerTask>> taskPool = new();
    public readonly VPlayer player;

    /// <summary>List nodes of finished tasks, used again so that queueing a task does not allocate.</summary>
    readonly Stack<LinkedListNode<PlayerTask>> spareNodes_ = new(spareNodeCapacity);

    /// <summary>Queued tasks seldom number more than this; the spare nodes' store is made this large at once.</summary>
    const int spareNodeCapacity = 8;

    public TaskQueue(VPlayer player)
    {
        this.player = player;
        // The pools of the tasks every rally uses, made now so that handing a task back in play does not allocate.
        GetTaskList(typeof(MoveTask));
        GetTaskList(typeof(GenericHitBallTask));
    }

    public PlayerTask? activeTask => taskList.First?.Value;

    public void AddTask(PlayerTask newTask)
    {
        if (spareNodes_.TryPop(out var node))
        {
            node.Value = newTask;
            taskList.AddLast(node);
        }
        else
            taskList.AddLast(newTask);
        if (taskList.Count == 1)
            newTask.Start(null);
    }

    public void UpdateTasks()
    {
        if (taskList.Count == 0)
            return;
        while (taskList.First is { } head && !head.Value.isActive)
        {
            var finished = head.Value;
            taskList.RemoveFirst();
            spareNodes_.Push(head);
            finished.End();
            if (finished.isFromPool)
                ToPool(finished);
            taskList.First?.Value.Start(finished);
        }
        taskList.First?.Value.Update();
    }

    /// <summary>Drops every queued task; pooled ones go back to their pools without being ended.</summary>
    public void Clear()
    {
        while (taskList.First is { } head)
        {
            if (head.Value.isFromPool)
                ToPool(head.Value);
            taskList.RemoveFirst();
            spareNodes_.Push(head);
        }
    }

    /// <summary>The first queued task whose runtime type is exactly <typeparamref name="T"/>.</summary>
    public T? FindFirstTaks<T>() where T : PlayerTask
    {
        foreach (var t in taskList)
            if (t.GetType() == typeof(T))
                return (T)t;
        return null;
    }

    /// <summary>An idle task of the type, last in first out, or a new one.</summary>
    public T FromPool<T>() where T : PlayerTask, new()
    {
        var list = GetTaskList(typeof(T));
        if (list.Count == 0)
            return CreateTask<T>();
        var task = (T)list[^1];
        list.RemoveAt(list.Count - 1);
        return task;
    }

    T CreateTask<T>() where T : PlayerTask, new()
    {
        var task = new T();
        task.Init(player);
        task.isFromPool = true;
        return task;
    }

    public void ToPool(PlayerTask task) => GetTaskList(task.GetType()).Add(task);

    public List<PlayerTask> GetTaskList(Type key)
    {
        if (!taskPool.TryGetValue(key, out var list))
            taskPool[key] = list = new List<PlayerTask>(spareNodeCapacity);
        return list;
    }
}
