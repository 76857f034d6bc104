namespace Varo.UI;

/// <summary>
/// A milestone that unlocks a swatch. "Ra", "TA", "SA" and "Adv" are races, time attacks, score challenges and free flight;
/// "Clock" means completing all five maps; China and Hawaii are the Mountain and the Tropics.
/// </summary>
public enum SwatchSpecialLock
{
    None,
    AllBronze,
    AllSilver,
    AllGold,
    ValleySilver,
    ValleyGold,
    AlpineSilver,
    AlpineGold,
    CanyonSilver,
    CanyonGold,
    ValleyRa,
    AlpineRa,
    CanyonRa,
    ClockRa,
    ValleyTA,
    AlpineTA,
    CanyonTA,
    ClockTA,
    ValleySA,
    AlpineSA,
    CanyonSA,
    ClockSA,
    ClockVaro,
    ModeProgress,
    ChinaSilver,
    ChinaGold,
    ChinaRa,
    ChinaTA,
    ChinaSA,
    HawaiiSilver,
    HawaiiGold,
    HawaiiRa,
    HawaiiSA,
    HawaiiTA,
    ClockAdv,
}
