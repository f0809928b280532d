using Volleyball.Engine;

namespace Volleyball.Game.Presentation;

/// <summary>Plays a list of cutscenes one after another, from when it starts.</summary>
public sealed class CutsceneQueue : Component
{
    public List<Cutscene> Cutscenes = new();
    public int index;

    protected override void Started()
    {
        index = 0;
        PlayCurrent();
    }

    void PlayCurrent()
    {
        if (index >= Cutscenes.Count)
            return;
        Cutscenes[index].CutsceneFinished += OnFinished;
        Cutscenes[index].Play();
    }

    void OnFinished(object sender, CutsceneEventArgs e)
    {
        if (sender is Cutscene c)
            c.CutsceneFinished -= OnFinished;
        index++;
        PlayCurrent();
    }
}

/// <summary>Plays its cutscene once: when it starts, or when a node enters its trigger volume.</summary>
public sealed class CutsceneTrigger : Component
{
    public int StartMethod;
    public Cutscene? Cutscene;
    public Node? TriggerObject;
    public bool hasTriggered;

    protected override void Started()
    {
        if (StartMethod == 0)
            Fire();
    }

    protected override void TriggerEntered(Component other)
    {
        if (TriggerObject.Exists() && other.node == TriggerObject)
            Fire();
    }

    void Fire()
    {
        if (hasTriggered || Cutscene is null)
            return;
        hasTriggered = true;
        Cutscene.Play();
    }
}
