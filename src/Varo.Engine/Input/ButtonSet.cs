namespace Varo.Engine;

/// <summary>The buttons of one device as the present frame sees them.</summary>
public sealed class ButtonSet<TButton> where TButton : struct, Enum
{
    private readonly State[] _states = new State[Enum.GetValues<TButton>().Length];

    public bool AnyPressed { get; private set; }

    public bool IsDown(TButton button) => Of(button).Down;

    public bool WasPressed(TButton button) => Of(button) is { Down: true, Changed: true };

    public bool WasReleased(TButton button) => Of(button) is { Down: false, Changed: true };

    /// <summary>For the host. Changes are played one a frame, so a tap shorter than a frame is still seen.</summary>
    public void Set(TButton button, bool down) => Of(button).Queue(down);

    public void ReleaseAll()
    {
        foreach (ref State state in _states.AsSpan())
        {
            state.Queue(false);
        }
    }

    internal void Advance()
    {
        AnyPressed = false;
        foreach (ref State state in _states.AsSpan())
        {
            state.Changed = state.Queued > 0;
            if (state.Changed)
            {
                state.Queued--;
                state.Down = !state.Down;
                AnyPressed |= state.Down;
            }
        }
    }

    private ref State Of(TButton button) => ref _states[Unsafe.BitCast<TButton, int>(button)];

    private struct State
    {
        public bool Down;
        public bool Changed;
        public int Queued;

        public void Queue(bool down)
        {
            bool willBeDown = Down ^ (Queued % 2 == 1);
            Queued += willBeDown == down ? 0 : 1;
        }
    }
}
