/*
 * Lists the announcer's lines as recipes, each joining a package, a file name, the words, a manner
 * and a time limit. The groups go through Lines, which splits alternative takes, or Lesson, which
 * fixes the tutorial package and the calm manner, and both end in Line. Nothing is spoken while
 * the list is built: Announcer.Say runs when SoundBake calls a recipe's Make, and throws if the
 * speech outlasts its limit. Names become file paths, so renaming a line moves its file, and
 * SoundBake then deletes the one at the old path.
 */
namespace Varo.Bake.Sounds;

/// <summary>Everything the announcer says. Menus wait for her explanations, so they are short.</summary>
internal static class Script
{
    /// <summary>
    /// The limit for a line that sets none of its own. It doesn't quicken the voice: speech that is
    /// still longer than this after its silent ends are trimmed stops the bake with an exception,
    /// so the words must be shortened.
    /// </summary>
    private const float LONGEST_SECONDS = 7f;

    /// <summary>The start's lines follow each other a second apart, and a line that is still playing blocks the next.</summary>
    private const float COUNTDOWN_SECONDS = 0.9f;

    /// <summary>
    /// Joins the groups into one list, anew at each access. SoundBake keys it by output path
    /// together with the other sounds, so two lines with the same package and name make
    /// ToDictionary throw before anything is baked.
    /// </summary>
    public static IEnumerable<Recipe> All => [.. Lobby, .. Race, .. Finish, .. Tutorial, .. HandTutorial];

    /// <summary>
    /// The package decides the folder a line is baked into, so moving a line between these groups
    /// moves its file. None of these lines has alternative takes, so each becomes a single file
    /// under its plain name.
    /// </summary>
    private static IEnumerable<Recipe> Lobby =>
    [
        // After a race the lobby opens on that mode's page, before its own package has loaded.
        .. Lines(SoundPackageType.Global, Manner.Calm,
            ("VO-Race_01", "Race."),
            ("VO-RACE-Explaination_01", "Fly through every ring, and finish in the top three to open the next course."),
            ("VO-TimeAttack_01", "Time attack."),
            ("VO-TIMEATTACK-Explaination_01", "Just you, the clock, and the ghost of your best flight."),
            ("VO-SCOREATTACK-Explaination_01", "Score challenge. Hit the targets, and fly close to the ground for points."),
            ("VO-FREEFLIGHT-Explaination_01", "Free flight. No rings, and no clock. Explore, and collect what you find.")),
        .. Lines(SoundPackageType.Lobby, Manner.Calm,
            ("VO-GAMELOCKED", "Course locked in."),
            ("VO-LOADINGGAME", "Taking you to the top."),
            ("VO-MAPUNLOCKED", "Unlocked!")),

        // A search for a match goes on during races, and the boost is explained in the first race too.
        .. Lines(SoundPackageType.Global, Manner.Calm,
            ("VO-Online_01", "Online play."),
            ("VO-ONLINE-Explaination_02", "Keep flying while we look for other racers."),
            ("VO-ONLINE-SEARCHING", "Searching for racers."),
            ("VO-ONLINE-CONNECTED", "Connected."),
            ("VO-ONLINE-JOINING", "Joining a game."),
            ("VO-ONLINE-WAITING", "Waiting for more racers."),
            ("VO-BoostGuage_01", "The boost gauge."),
            ("VO-TUTORIAL_Boost", "Fly close to the ground to charge it. Then click, or pull the trigger, to boost.")),
    ];

    /// <summary>
    /// The countdown calls Line directly, since Lines would give it the limit of 7 seconds instead
    /// of 0.9: a "Three." of 0.85 s passes and one of 0.95 s fails the bake. Among the flourishes,
    /// "Nice. | Not bad. | There you go." becomes VO-FLOURISH-AVERAGE/1 to /3, which PathOf stores
    /// in a folder of that name as VO-FLOURISH-AVERAGE_1 and so on. "Two hundred." is a single take
    /// and stays a plain file.
    /// </summary>
    private static IEnumerable<Recipe> Race =>
    [
        .. Lines(SoundPackageType.Game, Manner.Calm,
            ("VO-WELCOME-VerdantVallley_01", "Welcome to the Valley. Follow the rings down to the lake."),
            ("VO-WELCOME-FrozenAlps_01", "Welcome to the Alpine peaks. Mind the walls of ice."),
            ("VO-WELCOME-SunburstCanyon_01", "Welcome to the Canyon. The narrow way is the fast way."),
            ("VO-WELCOME-MistyMountain_01", "Welcome to the Mountain. Watch for pillars in the mist."),
            ("VO-WELCOME-MoltenTropics_01", "Welcome to the Tropics. Stay out of the lava, and head for the sea.")),
        .. new[] { ("VO-3", "Three."), ("VO-2", "Two."), ("VO-1", "One."), ("VO-GO", "Go!") }.Select(line =>
            Line(SoundPackageType.Global, Manner.Excited, line.Item1, line.Item2, COUNTDOWN_SECONDS)),

        // The tutorial's flyer can earn these too.
        .. Lines(SoundPackageType.Global, Manner.Excited,
            ("VO-FLOURISH-AVERAGE", "Nice. | Not bad. | There you go."),
            ("VO-FLOURISH-GOOD", "Good one! | Nice line! | Keep it up!"),
            ("VO-FLOURISH-GREAT", "Great flying! | Excellent! | That's the way!"),
            ("VO-FLOURISH-AMAZING", "Amazing! | Incredible! | What a line!"),
            ("VO-FLOURISH-200", "Two hundred."),
            ("VO-FLOURISH-500", "Five hundred!"),
            ("VO-FLOURISH-1000", "One thousand!"),
            ("VO-FLOURISH-BULLSEYE", "Bull's eye! | Dead center!"),
            ("VO-BOOST-READY", "Boost ready! | Fully charged!"),
            ("VO-CHECKPOINT-CLOSE", "It's a close race! | Neck and neck!"),
            ("VO-CHECKPOINT-LAST", "Final stretch! | Almost there!"),
            ("VO-CRASHED", "Ouch! | Too close! | That will leave a mark."),
            ("VO-FINISH-GOAL", "Finish!")),
    ];

    /// <summary>
    /// These eight lines give twelve recipes, since four of them hold two takes. The separator is a
    /// bar with a space on both sides; a bar without them would not split the text and would be
    /// handed to the voice with the words. Each take is measured against the limit by itself, not
    /// together with its alternatives.
    /// </summary>
    private static IEnumerable<Recipe> Finish => Lines(SoundPackageType.Game, Manner.Excited,
        ("VO-FINISH-CHUTE", "Parachute open. Enjoy the view. | Good canopy. Bringing you in."),
        ("VO-FINISH-1St", "First place! The gold is yours. | You win! What a flight."),
        ("VO-FINISH-2nd", "Second place. That's silver!"),
        ("VO-FINISH-3rd", "Third place. You take the bronze."),
        ("VO-FINISH-NOPLACE", "Not this time. Try a braver line. | Keep at it. You'll get there."),
        ("VO-FINISH-CRASH", "The mountain won that one. | Dust yourself off, and try again."),
        ("VO-FINISH-TIMETRIAL", "You beat your ghost. A new best time!"),
        ("VO-FINISH-FREEFLIGHT", "Well flown. Welcome to base camp."));

    /// <summary>
    /// The variants are numbered by hand here, because Lines has no way to pass a limit such as 1.7
    /// seconds. PathOf treats "/1" the same whichever way it was made, but a number used twice
    /// would clash. The name Varo is written normally, as Announcer respells it for the voice.
    /// </summary>
    private static IEnumerable<Recipe> Tutorial =>
    [
        Lesson("VO-WelcomeToVaro", "Welcome to Varo. Let's learn to fly."),
        Lesson("VO-TUTORIAL-First3Rings", "You fly where you look. Steer through the rings ahead."),
        Lesson("VO-TUTORIAL-RightTurn", "Now follow the rings to the right."),
        Lesson("VO-TUTORIAL-Left", "And now, to the left."),
        Lesson("VO-TUTORIAL_BoostRings_02", "Flying close to the ground charges your boost. Click, or pull the trigger, to use it."),
        Lesson("VO-TUTORIAL-ControlOptions_01", "That's all of them. You can change how you steer in the options, at any time."),
        Lesson("VO-TUTORIAL-Complete", "Training complete. See you at the top!", within: 3.3f),
        Lesson("VO-TUTORIAL_POSITIVE/1", "Well done!", within: 1.7f),
        Lesson("VO-TUTORIAL_POSITIVE/2", "Nicely flown!", within: 1.7f),
        Lesson("VO-TUTORIAL_POSITIVE/3", "That's it!", within: 1.7f),
        Lesson("VO-TUTORIAL_NEGATIVE/1", "Missed it. Try again."),
        Lesson("VO-TUTORIAL_NEGATIVE/2", "Almost. One more time."),
        Lesson("VO-HavingTrouble_01", "Having trouble? Start your turn early, and steer gently."),
    ];

    /// <summary>
    /// The words may change freely within their limit while the name stays, as the name alone fixes
    /// the path. The boost sentence of step 17 also stands word for word in Tutorial under another
    /// name, so a new wording has to be made in both places. The short praises at the end use Lines
    /// because Lesson would speak them in the calm manner.
    /// </summary>
    private static IEnumerable<Recipe> HandTutorial =>
    [
        Lesson("TutorialRift_WelcomeToVaro_01", "Welcome to Varo. Choose how you would like to fly."),
        Lesson("TutorialRift_FAIL_01", "Let's go over the basics again.", within: 3.3f),
        Lesson("VO-TUTORIAL-HandsOutInFront_01", "Let go of the controls, and your hands rest level.", within: 4f),
        Lesson("TutorialRift_Step3_ThisIsTheNuetralPosition_complete_01", "This is the glide position. It holds you straight and steady.", within: 6f),
        Lesson("TutorialRift_Step4_LetsTryTurning_01", "Let's try turning. Steer left, and hold it."),
        Lesson("TutorialRift_Step5_ReturnToTheGlidePosition_01", "Let go, to return to the glide."),
        Lesson("TutorialRift_Step6_NowTurnRight_01", "Now steer right, and hold it."),
        Lesson("TutorialRift_Step7_NowReturnToTheGlidePosition_01", "And back to the glide."),
        Lesson("TutorialRift-RegControlScheme-Down", "Steer down to dive, and gain speed."),
        Lesson("TutorialRift-RegControlScheme-Up", "Now steer up, to flatten out."),
        Lesson("TutorialRift_Step8_ClimbingAndDivingIsJustAsEasy_01", "Climbing is just as easy. Lower your hands."),
        Lesson("TutorialRift_Step9_ReturnToTheGlidePosition_01", "Return to the glide."),
        Lesson("TutorialRift_Step10_NowRaiseYourArmsToDive_01", "Now raise your hands to dive."),
        Lesson("TutorialRift_Step11_ReturnToTheGlidePositionOneLastTime_01", "Back to the glide, one last time."),
        Lesson("TutorialRift_Step12_NowLetsTrySomeManeuvering_01", "Now for some real flying. Steer through the rings ahead."),
        Lesson("TutorialRift_Step13_WithEnoughSpeed_01", "Dive for speed. With enough of it, you can pull up again."),
        Lesson("TutorialRift_Step14_TheMoreYouTiltYourArms_01", "The further you steer, the tighter you turn."),
        Lesson("TutorialRift_Step15_LetsTryTurningRight_01", "Follow the rings to the right."),
        Lesson("TutorialRift_Step16_NowLetsGoLeft_01", "Now let's go left."),
        Lesson("TutorialRift_Step17_Boost_01", "Flying close to the ground charges your boost. Click, or pull the trigger, to use it."),
        .. Lines(SoundPackageType.Tutorial, Manner.Excited,
            ("Nice_01", "Nice!"),
            ("Great_01", "Great!"),
            ("EasyAsThat_01", "Easy as that."),
            ("Perfect_01", "Perfect!"),
            ("SpotOn_01", "Spot on!")),
    ];

    /// <summary>Takes that are separated by a bar become variants, of which the game picks one at random.</summary>
    private static IEnumerable<Recipe> Lines(SoundPackageType package, Manner manner, params (string Name, string Takes)[] lines) =>
        from line in lines
        let takes = line.Takes.Split(" | ")
        from take in takes.Index()
        select Line(package, manner, takes.Length > 1 ? $"{line.Name}/{take.Index + 1}" : line.Name, take.Item, LONGEST_SECONDS);

    /// <summary>
    /// Pass a limit where the line has less time than the default; a later, longer wording then
    /// fails the bake instead of running over.
    /// </summary>
    private static Recipe Lesson(string name, string words, float within = LONGEST_SECONDS) =>
        Line(SoundPackageType.Tutorial, Manner.Calm, name, words, within);

    /// <summary>
    /// The one place where a recipe is made. The words, manner and limit are captured and used only
    /// when Make runs, so a line that is too long shows up during the bake and not while the list
    /// is built.
    /// </summary>
    private static Recipe Line(SoundPackageType package, Manner manner, string name, string words, float within) =>
        new(package, name, () => Announcer.Say(words, manner, within));
}
