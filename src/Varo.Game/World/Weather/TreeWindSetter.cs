/*
 * Picks one of four wind levels from the current game's weather on the first frame and writes its
 * numbers to the tree material. The weather is read only that once, so a later change needs a call
 * to one of the SetTreesLevel methods. A level set before the first frame is overwritten.
 */
namespace Varo.World;

/// <summary>Makes trees sway as hard as the course's weather blows.</summary>
public sealed class TreeWindSetter : Component
{
    public required Material treeMat;

    public void SetTreesLevel0() => Set(swaySpeed: 1f, sway: 1.5f, ruffleSpeed: 4f, ruffleUp: 0.05f, ruffleAcross: 0.1f);

    public void SetTreesLevel1() => Set(swaySpeed: 1.5f, sway: 1.5f, ruffleSpeed: 6f, ruffleUp: 0.08f, ruffleAcross: 0.15f);

    public void SetTreesLevel2() => Set(swaySpeed: 2f, sway: 2f, ruffleSpeed: 8f, ruffleUp: 0.1f, ruffleAcross: 0.2f);

    public void SetTreesLevel3() => Set(swaySpeed: 3f, sway: 3f, ruffleSpeed: 10f, ruffleUp: 0.15f, ruffleAcross: 0.3f);

    protected override void OnFirstFrame()
    {
        // Outside a game state the weather is null and falls to the last arm, as do clear, foggy
        // and static weather. Thunder without rain still counts as level 2.
        Action setLevel = (StateMachine.CurrentState as GameState)?.GetWeather() switch
        {
            WeatherType.LightRain or WeatherType.LightSnow => SetTreesLevel1,
            WeatherType.HeavyRain or WeatherType.Thunder or WeatherType.HeavySnow or WeatherType.Thundersnow => SetTreesLevel2,
            WeatherType.Thunderstorm => SetTreesLevel3,
            _ => SetTreesLevel0,
        };
        setLevel();
    }

    private void Set(float swaySpeed, float sway, float ruffleSpeed, float ruffleUp, float ruffleAcross) => treeMat
        .Set("_SwaySpeed", swaySpeed)
        .Set("_SwayAmp", sway)
        .Set("_RuffleSpeed", ruffleSpeed)
        .Set("_RuffleAmpZ", ruffleUp)
        .Set("_RuffleAmpXY", ruffleAcross);
}
