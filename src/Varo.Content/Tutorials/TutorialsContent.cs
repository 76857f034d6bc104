/*
 * Ties names to builders: the plain scene name gets the tutorial with the hand lesson, and the
 * same name with the tag added gets it without.
 */
namespace Varo.Content.Tutorials;

/// <summary>Names the tutorial scenes and the boost popup.</summary>
public static class TutorialsContent
{
    public const string BOOST_POPUP = "BoostTutorial";

    public static void Register()
    {
        Scenes.Register(TutorialState.SCENE, () => TutorialScene.Build(withHands: true));
        Scenes.Register(TutorialState.SCENE + Platforms.LOOK_TUTORIAL_TAG, () => TutorialScene.Build(withHands: false));
        Library.RegisterTemplate(BOOST_POPUP, BoostPopup.Build);
    }
}
