
namespace Corvelle.Menus;

// What stories can ask of the hub: the openings of the acts, which the scene's arrival also starts.
public partial class scnLevelSelect
{
    public void PlayAct6Intro() => StartRoutine(Act6IntroCo());

    public void PlayAct7Intro() => StartRoutine(PlayAct7IntroCo());

    public void PlayFinaleIntro() => StartRoutine(PlayFinaleIntroCo());
}
