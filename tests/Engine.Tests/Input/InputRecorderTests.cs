/*
 * Plays a session with keys, mouse and pointer on one host while recording it, then feeds the
 * recorded text as a script to a second host with the same scene. Each frame is reduced to a line
 * by Sample, and the two lists must match frame by frame. Both hosts add their button clicks to
 * one shared list.
 */
using System.Numerics;
using Ridgeback.Engine.Hosting;
using Ridgeback.Engine.Input;
using Ridgeback.Engine.Tests.UI;

namespace Ridgeback.Engine.Tests.Input;

public class InputRecorderTests
{
    private const int Frames = 120;

    [Fact]
    public void A_recorded_session_plays_back_to_the_same_input_and_the_same_presses()
    {
        var played = new List<string>();
        var recording = new StringWriter();
        using (var host = Host(played))
        {
            host.Input.Recorder = new InputRecorder(recording);
            var frames = new List<string>();
            for (var frame = 0; frame < Frames; frame++)
            {
                // A player holds W, taps Space, moves the mouse for a while and clicks the button.
                host.Input.SetKey(Key.W, frame is >= 10 and < 70);
                host.Input.SetKey(Key.Space, frame is 30 or 31);
                host.Input.CursorLocked = frame is >= 40 and < 60;
                if (host.Input.CursorLocked) host.Input.AddMouseMotion(new Vector2(3f, -1f));
                host.Input.SetKey(Key.Escape, frame == 80);
                // Pressed for two frames and up again from frame 92, which makes one click on the
                // button.
                host.Input.Pointers.Report(0, new Vector2(100f, 100f), frame is 90 or 91, PointerKind.Mouse);
                host.Step();
                frames.Add(Sample(host));
            }
            // The recorder is finished before its text is read for the replay.
            host.Input.Recorder.Dispose();
            // Separates the clicks of the two sessions in the shared list, so a click missing from
            // the replay can't be hidden by the first.
            played.Add("end of recording");

            using var replay = Host(played);
            replay.Input.Script = ScriptedInput.Parse(recording.ToString(), replay.Input);
            var replayed = new List<string>();
            for (var frame = 0; frame < Frames; frame++)
            {
                // This host gets no keys, motion or pointer reports from the test; what it reads
                // comes from the script.
                replay.Step();
                replayed.Add(Sample(replay));
            }
            Assert.Equal(frames, replayed);
            // The recording ends with a quit, which the script must have reached within the same
            // number of frames.
            Assert.True(replay.Input.Script.QuitRequested);
        }
        Assert.Equal(["OkButton", "end of recording", "OkButton"], played);
        Assert.Contains("key Escape", recording.ToString());
    }

    private static HeadlessHost Host(List<string> clicks) =>
        UiFixture.Host(s => UiFixture.CountingButton(s, UiFixture.Canvas(s), "OkButton", 100, 100, clicks));

    /// <summary>
    /// Mouse values are rounded to three decimals, so tiny differences from writing them as text
    /// and reading them back don't count.
    /// </summary>
    private static string Sample(HeadlessHost host) =>
        $"{host.Input.GetAxis("Vertical")} {host.Input.GetButton("Jump")} {host.Input.GetAxis("Mouse X"):0.###} {host.Input.GetAxis("Mouse Y"):0.###} {host.Input.GetKeyDown(Key.Escape)}";
}
