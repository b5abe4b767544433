namespace Rubblewake.Game.UI.Screens;

/// <summary>The stack of open screens. Its top decides what the back key does and where a window returns to.</summary>
public static class UIManager
{
    private static Stack<UIState> stateStack => Kept.stateStack;

    public static UIState Current => Peek();

    public static int Count => stateStack.Count;

    /// <summary>The screen that the others are open over: loading, the menus, a round or its result.</summary>
    public static UIState Bottom
    {
        get
        {
            UIState bottom = UIState.NullError;
            foreach (UIState state in stateStack)
            {
                bottom = state;
            }

            return bottom;
        }
    }

    /// <summary>The open screens, from the bottom up.</summary>
    public static IEnumerable<UIState> States => stateStack.Reverse();

    public static void Push(UIState state) => stateStack.Push(state);

    /// <summary>Never removes the bottom entry.</summary>
    public static void Pop()
    {
        if (stateStack.Count > 1)
        {
            stateStack.Pop();
        }
    }

    public static UIState Peek() => stateStack.TryPeek(out UIState top) ? top : UIState.NullError;

    public static void Clear() => stateStack.Clear();

    /// <summary>Starts the stack afresh on one screen.</summary>
    public static void ResetTo(UIState bottom)
    {
        Clear();
        Push(bottom);
    }

    private static State Kept => WorldState<State>.Current;

    // What a game changes here: one for each world, so that nothing outlives its game.
    private sealed class State
    {
        public readonly Stack<UIState> stateStack = new();
    }
}
