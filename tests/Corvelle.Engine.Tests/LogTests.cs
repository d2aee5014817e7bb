/*
 * Adds and removes listeners on the static Log.Written event and compares who heard each message,
 * in order. Note gathers the names in one list, which is cleared between steps so that each
 * assertion sees a single message.
 */
namespace Corvelle.Engine.Tests;

/// <summary>The log keeps its own list of listeners; they must be called as a combined delegate would call them.</summary>
public sealed class LogTests
{
    [Fact]
    public void Listeners_hear_in_the_order_they_came_and_leaving_takes_the_last_one_added()
    {
        // The log is shared by the whole process, so a unique message lets Note pass over entries
        // written by other code.
        string marker = $"log test {Guid.NewGuid()}";
        var heard = new List<string>();
        Action<LogEntry> first = entry => Note("first", entry);
        Action<LogEntry> second = entry => Note("second", entry);

        Log.Written += first;
        Log.Written += second;
        Log.Written += first;
        try
        {
            Log.Info(marker);
            Assert.Equal(["first", "second", "first"], heard);

            heard.Clear();
            Log.Written -= first;
            Log.Warning(marker);
            Assert.Equal(["first", "second"], heard);

            heard.Clear();
            Log.Written -= second;
            // The second removal finds no such listener left and must change nothing.
            Log.Written -= second;
            Log.Error(marker);
            Assert.Equal(["first"], heard);
        }
        finally
        {
            Log.Written -= first;
            Log.Written -= second;
        }

        heard.Clear();
        Log.Info(marker);
        Assert.Empty(heard);

        void Note(string who, LogEntry entry)
        {
            if (entry.Message == marker)
                lock (heard)
                    heard.Add(who);
        }
    }
}
