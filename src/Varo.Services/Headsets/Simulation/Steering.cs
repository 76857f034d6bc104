namespace Varo.Services.Headsets;

/// <summary>Merges keys, mouse and stick into one wish: x to turn right and y to climb, each from -1 to 1.</summary>
public sealed class Steering
{
    public const float DEAD_ZONE = 0.12f;

    /// <summary>The share of the stick's response that is linear. The rest is squared, for fine control near the middle.</summary>
    public const float LINEAR_SHARE = 0.35f;

    // A tap of a key nudges and a held key banks fully; letting go levels out faster than pressing leans in.
    private const float KEY_PRESS_SECONDS = 0.2f;
    private const float KEY_RELEASE_SECONDS = 0.1f;

    // As the mouse drifts back, a flick turns the flyer by an angle that matches its length.
    private const float DEFLECTION_PER_WINDOW_HEIGHT = 5f;
    private const float MOUSE_DRIFT_SECONDS = 0.45f;

    private Vector2 _keys;
    private Vector2 _keyRate;
    private Vector2 _mouse;

    internal Vector2 Wish { get; private set; }

    /// <summary>A stick's position after the dead zone and the response curve.</summary>
    public static Vector2 Shape(Vector2 stick)
    {
        float travel = Maths.InverseLerp(DEAD_ZONE, 1f, stick.Length());
        return stick.Normalised * travel * Maths.Lerp(travel, 1f, LINEAR_SHARE);
    }

    /// <param name="listening">False while the controls mean something else; the wish then returns to rest.</param>
    internal void Update(bool listening)
    {
        Vector2 keys = listening ? Controls.Keys : Vector2.Zero;
        Vector2 motion = listening && !Controls.DragsView ? Mouse.Motion : Vector2.Zero;
        Vector2 stick = listening ? Shape(Gamepad.LeftStick) : Vector2.Zero;

        _keys = new Vector2(EaseKey(_keys.X, keys.X, ref _keyRate.X), EaseKey(_keys.Y, keys.Y, ref _keyRate.Y));
        _mouse = Limit(_mouse * MathF.Exp(-Clock.Delta / MOUSE_DRIFT_SECONDS) + motion * DEFLECTION_PER_WINDOW_HEIGHT);
        Wish = Limit(_keys + _mouse + stick);
    }

    private static float EaseKey(float value, float key, ref float rate) =>
        Maths.SmoothDamp(value, key, ref rate, key == 0f ? KEY_RELEASE_SECONDS : KEY_PRESS_SECONDS);

    private static Vector2 Limit(Vector2 wish) => Vector2.Clamp(wish, -Vector2.One, Vector2.One);
}
