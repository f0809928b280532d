using Volleyball.Engine;

namespace Volleyball.Game.Economy;

/// <summary>Plays the adverts of the moments its flags name each time its node is shown; <see cref="isOpen"/> skips the next one.</summary>
public sealed class JumpSceneOpenAD : Component
{
    public bool isOpen;
    public bool scene, paus, homePage, gameUI, set, playerDeath, quit, chapter, win, lose, difficultySelect;
    public int index, indexMax;

    protected override void Enabled()
    {
        Moment(scene, "OpenPlayScene");
        Moment(paus, "OpenPaus");
        Moment(homePage, "HomePage");
        if (gameUI)
        {
            if (isOpen)
            {
                index++;
                if (index > indexMax)
                    isOpen = false;
            }
            else
                Play("OpenGameUI");
        }
        Moment(playerDeath, "PlayerDeath");
        Moment(set, "OpenSet");
        Moment(quit, "OpenQuit");
        Moment(chapter, "OpenChapter");
        Moment(win, "OpenWin");
        Moment(lose, "OpenLose");
        Moment(difficultySelect, "OpenDifficultySelect");
    }

    void Moment(bool flag, string action)
    {
        if (!flag)
            return;
        if (isOpen)
            isOpen = false;
        else
            Play(action);
    }

    static void Play(string action) => OpenAD.Instance.PlayAd(action, action is "OpenPaus" or "OpenWin" or "OpenLose");

    // The moments are named by this component's flags and played when its node is shown; these calls by name change nothing.
    public void OpenPlayScene() { }
    public void PlayerDeath() { }
    public void OpenPaus() { }
    public void HomePage() { }
    public void OpenGameUI() { }
    public void OpenSet() { }
    public void OpenQuit() { }
    public void OpenChapter() { }
    public void OpenWin() { }
    public void OpenLose() { }
    public void OpenDifficultySelect() { }
}
