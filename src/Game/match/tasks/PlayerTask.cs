using Volleyball.Engine;

namespace Volleyball.Game.Match;

/// <summary>Base of everything a court player does over time; only the head of the player's queue runs.</summary>
public class PlayerTask
{
    public VPlayer player = null!;

    /// <summary>Made by the queue's pool; the player's own serve and block tasks are not.</summary>
    public bool isFromPool;

    public bool isActive { get; set; }

    /// <summary>Seconds since <see cref="Start"/>.</summary>
    public float time { get; set; }

    public Node cachedTransform => player.node;

    public Node transform => player.node;

    public VolleyballBall ball => player.ball;

    public virtual void Init(VPlayer owner) => player = owner;

    public virtual void Start(PlayerTask? taskBefore)
    {
        isActive = true;
        time = 0f;
    }

    public virtual void Update() { }

    public virtual void End() => isActive = false;

    public void StartAnimation(string? paramName)
    {
        if (!string.IsNullOrEmpty(paramName))
            player.SetAnimTrigger(paramName);
    }
}
