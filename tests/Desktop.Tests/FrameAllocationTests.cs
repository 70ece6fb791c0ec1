using Rosewood.Chapters;
using Rosewood.Desktop.Rendering;

namespace Rosewood.Desktop.Tests;

/// <summary>Counts, not times: a frame in steady state allocates nothing, on a still screen and while a line is revealed.</summary>
public class FrameAllocationTests
{
    [Fact]
    public void Neither_the_frame_nor_its_draw_list_allocates_while_a_line_is_revealed_or_while_it_waits()
    {
        StillScreens.Open("a line waiting for a tap", host =>
        {
            var collector = new SceneCollector();
            var passage = ChapterScript.currentPassage!;
            long Allocated(int frames, bool revealing)
            {
                var before = GC.GetAllocatedBytesForCurrentThread();
                var asExpected = 0;
                for (var i = 0; i < frames; i++)
                {
                    host.RunFrame();
                    collector.Collect(host);
                    if (passage.animateText == revealing) asExpected++;
                }
                var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
                Assert.Equal(frames, asExpected);
                return allocated;
            }

            // The line is shown again and revealed a letter a frame, the speaker talking; then it waits for a tap.
            passage.Node.SetActive(false);
            passage.Node.SetActive(true);
            Allocated(20, revealing: true);
            Assert.Equal(0, Allocated(40, revealing: true));
            host.RunFor(3);
            Assert.Equal(0, Allocated(120, revealing: false));
        });
    }
}
