/*
 * Gathers the scenes the workbench can use into one ordered list of names. RegisterAll starts the
 * game, registers the table of developer scenes, lets the art and sound scenes register
 * themselves, and adds the game's own scenes and the staged shots. A caller needs to run it before
 * opening a scene by one of these names.
 */
using Volleyball.Desktop.Demo;
using Volleyball.Engine;
using Volleyball.Game;
using Volleyball.Game.Harness;
using Volleyball.Workbench.Developer;

namespace Volleyball.Workbench;

/// <summary>The scenes the workbench can open, shoot and time: developer scenes, then the game's first screen once it has one.</summary>
static class DeveloperScenes
{
    /// <summary>
    /// The order here is the order at the head of the returned list. A new entry needs only its
    /// name and build method, as RegisterAll walks the table.
    /// </summary>
    static readonly (string name, Action<Scene> build)[] developer =
    [
        (RendererTestScene.sceneName, RendererTestScene.Build),
        (RendererTestScene.splitSceneName, RendererTestScene.BuildSplit),
        (WidgetsScene.name, WidgetsScene.Build),
        (MatchDemoScene.name, MatchDemoScene.Build),
        (TableTennisMatchScene.name, TableTennisMatchScene.Build),
        (TableTennisMatchScene.tutorialName, TableTennisMatchScene.BuildTutorial),
        (TableTennisMatchScene.splitName, TableTennisMatchScene.BuildSplitScreen),
        (TableTennisMatchScene.resultName, TableTennisMatchScene.BuildResult),
        (TableTennisMatchScene.onlineName, TableTennisMatchScene.BuildOnline),
        (TableTennisMatchScene.continueName, TableTennisMatchScene.BuildContinue),
        (TableTennisMatchScene.animationTestName, TableTennisMatchScene.BuildAnimationTest),
        (VolleyballPrototypeScene.name, VolleyballPrototypeScene.Build),
    ];

    /// <summary>Registers every scene with the engine and returns their names in order.</summary>
    public static List<string> RegisterAll()
    {
        GameStartup.Start();
        var names = new List<string>();
        foreach (var (name, build) in developer)
        {
            Scenes.Register(name, build);
            names.Add(name);
        }
        // Art and sound scenes do their own registering, so only their names are added here.
        ArtScenes.Register();
        names.AddRange(ArtScenes.names);
        SoundScenes.Register();
        names.Add(SoundScenes.SceneName);
        // These scenes are not registered here; a name is listed only if the engine already knows
        // it, so the list offers no game scene that cannot be opened.
        foreach (var game in new[] { GameStartup.firstScene, Volleyball.Game.SceneBuilders.MatchScene.sceneName, Volleyball.Game.SceneBuilders.TableTennisScene.sceneName })
            if (Scenes.Has(game))
                names.Add(game);
        // The four sources yield the same name and build pairs, so one loop registers them, after
        // the game's scenes in the list.
        foreach (var (name, build) in MatchMoments.All().Concat(TableTennisContacts.All()).Concat(MenuShots.All()).Concat(CareerShots.All()))
        {
            Scenes.Register(name, build);
            names.Add(name);
        }
        return names;
    }
}
