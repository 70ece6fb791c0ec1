/*
 * Checks EventLog from outside, by the bytes it leaves on disk and the error it hands back. The
 * first test attaches an open log to a GameEvents sink, raises two events and reads the file while
 * the log still holds it. The second makes opening fail and checks the message. Both work in a
 * temporary folder that is deleted in a finally block.
 */
using System.Text.Json;
using Rosewood.Desktop.Scripting;
using Rosewood.HostBridge;

namespace Rosewood.Desktop.Tests;

public class EventLogTests
{
    [Fact]
    public void Each_event_is_a_json_line_on_disk_as_soon_as_it_is_raised()
    {
        var folder = Directory.CreateTempSubdirectory("rosewood-events-");
        try
        {
            // The "run" folder does not exist yet, so Open has to create it along with the file.
            var path = Path.Combine(folder.FullName, "run", "events.jsonl");
            using var log = EventLog.Open(path, out var error)!;
            Assert.Null(error);
            var sink = GameEvents.Install(TestHost.Create());
            log.Attach(sink);
            sink.PassageShown("Wake_2", "Narrator", "«Tania!» — لينا");
            sink.ScriptStep(3, "tap Read");

            // Read while the file is still open: nothing waits in a buffer.
            using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
            var lines = reader.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
            Assert.Equal(2, lines.Length);
            var passage = JsonDocument.Parse(lines[0]).RootElement;
            Assert.Equal("passage", passage.GetProperty("kind").GetString());
            Assert.Equal("«Tania!» — لينا", passage.GetProperty("line").GetString());
            Assert.Contains("«Tania!» — لينا", lines[0]); // written as read, not escaped
            Assert.True(passage.GetProperty("time").GetDouble() >= 0);
            // In a script step "line" is a number, where a passage has its text under the same
            // name.
            Assert.Equal(3, JsonDocument.Parse(lines[1]).RootElement.GetProperty("line").GetInt32());
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public void A_file_that_cannot_be_written_is_said_before_the_game_starts()
    {
        var folder = Directory.CreateTempSubdirectory("rosewood-events-");
        try
        {
            Assert.Null(EventLog.Open(folder.FullName, out var error)); // a folder stands where the file should be
            Assert.StartsWith($"--events {folder.FullName}: cannot write it: ", error);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
