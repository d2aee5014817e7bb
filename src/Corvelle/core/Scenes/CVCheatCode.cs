
namespace Corvelle.Core;

/// <summary>Listens for the sequence that opens the dog mode of the hub and of the weightlifter.</summary>
/// <remarks>
/// What it does then stands in the application, above both; a sequence of input actions is read by the input layer.
/// </remarks>
public sealed partial class CVCheatCode : CVBase
{
    /// <summary>Detects one sequence of keys or of input actions.</summary>
    public sealed partial class CheatCode
    {
        private readonly Key[] keys = [];

        // For a sequence of input actions: how many there are, and whether the one at an index was pressed this frame.
        private readonly int actionCount;
        private readonly Func<int, bool> actionPressed = _ => false;

        public CheatCode(Key[] keys) => this.keys = keys;

        private CheatCode(int actionCount, Func<int, bool> actionPressed)
        {
            this.actionCount = actionCount;
            this.actionPressed = actionPressed;
        }

        /// <summary>How many elements have been entered in a row.</summary>
        public int currentIndex { get; private set; }

        public int length => usingKeys ? keys.Length : actionCount;

        public bool completed => currentIndex == length;

        private bool usingKeys => actionCount == 0;

        /// <summary>
        /// Call once a frame; true in the frame of the last element. A wrong press starts over and does not count.
        /// </summary>
        public bool CheckCheatCode()
        {
            if (completed)
            {
                currentIndex = 0;
            }

            if (Keyboard.AnyPressed || (!usingKeys && (Gamepads.AnyPressed || Mouse.AnyPressed)))
            {
                bool isNext = usingKeys ? Keyboard.Pressed(keys[currentIndex]) : actionPressed(currentIndex);
                currentIndex = isNext ? currentIndex + 1 : 0;
            }

            return completed;
        }
    }
}
