/*
 * Checks how InputState turns the samples of an input source into per-frame answers: held keys,
 * down and up edges, buttons, axes, pointer, text and cursor. Tests set up input on the scripted
 * source, call Frame to sample it once, and then query the state. Queries describe the latest
 * sampled frame, so input changed after a Frame call stays unseen until the next one.
 */
using System.Numerics;

namespace Vantor.Platform.Tests.InputTests;

public class InputStateTests
{
    readonly InputState state = new();
    readonly ScriptedInputSource source = new();

    void Frame() => state.Update(source);

    [Fact]
    public void Edges_come_from_the_previous_sampled_frame()
    {
        // Per frame: held, went down, went up.
        var expected = new[] { (true, true, false), (true, false, false), (false, false, true), (false, false, false) };
        var actual = new List<(bool, bool, bool)>();
        // W is held before frame 0 and released just before frame 2, so the down edge shows in
        // frame 0 alone and the up edge in frame 2 alone.
        source.Hold(KeyCode.W);
        for (var frame = 0; frame < expected.Length; frame++)
        {
            if (frame == 2) source.Release(KeyCode.W);
            Frame();
            actual.Add((state.GetKey(KeyCode.W), state.GetKeyDown(KeyCode.W), state.GetKeyUp(KeyCode.W)));
        }
        Assert.Equal(expected, actual);
    }

    [Fact]
    public void Mouse_buttons_are_key_codes_and_fire_buttons()
    {
        source.Hold(KeyCode.Mouse1);
        Frame();
        Assert.True(state.GetMouseButtonDown(1));
        Assert.True(state.GetKey(KeyCode.Mouse1));
        Assert.True(state.GetButtonDown("Fire2"));
        Assert.False(state.GetButton("Fire1"));

        // Swapping the buttons between two frames gives an up edge for one and a held state for
        // the other in the same sample.
        source.Release(KeyCode.Mouse1);
        source.Hold(KeyCode.Mouse0);
        Frame();
        Assert.True(state.GetMouseButtonUp(1));
        Assert.True(state.GetButtonUp("Fire2"));
        Assert.True(state.GetButton("Fire1"));
        Assert.True(state.GetMouseButton(0));
    }

    /// <summary>
    /// Mouse movement is scaled by 0.004 per unit, so 250 gives 1, and wheel notches by 0.1. Mouse
    /// Y changes sign: a source delta of 50 reads as -0.2. GetAxis and GetAxisRaw must agree, so no
    /// smoothing is applied.
    /// </summary>
    [Theory]
    [InlineData(250f, 0f, 0f, "Mouse X", 1f)]
    [InlineData(-25f, 0f, 0f, "Mouse X", -0.1f)]
    [InlineData(0f, 50f, 0f, "Mouse Y", -0.2f)]
    [InlineData(0f, -50f, 0f, "Mouse Y", 0.2f)]
    [InlineData(0f, 0f, 3f, "Mouse ScrollWheel", 0.3f)]
    [InlineData(0f, 0f, -1f, "Mouse ScrollWheel", -0.1f)]
    public void Mouse_axes_scale_the_frame_delta(float dx, float dy, float notches, string axis, float expected)
    {
        source.MoveMouse(dx, dy);
        source.Scroll(notches);
        Frame();
        Assert.Equal(expected, state.GetAxis(axis), 1e-6f);
        Assert.Equal(expected, state.GetAxisRaw(axis), 1e-6f);

        // A frame without new movement must read zero, because the delta belongs to one frame
        // only.
        Frame();
        Assert.Equal(0f, state.GetAxis(axis));
    }

    /// <summary>
    /// Opposite keys cancel to 0, while two keys for the same direction still give 1 rather than 2.
    /// </summary>
    [Theory]
    [InlineData("Horizontal", 1f, KeyCode.D)]
    [InlineData("Horizontal", -1f, KeyCode.A)]
    [InlineData("Horizontal", 1f, KeyCode.RightArrow)]
    [InlineData("Horizontal", 0f, KeyCode.A, KeyCode.D)]
    [InlineData("Horizontal", -1f, KeyCode.A, KeyCode.LeftArrow)]
    [InlineData("Vertical", 1f, KeyCode.W, KeyCode.UpArrow)]
    [InlineData("Vertical", -1f, KeyCode.DownArrow)]
    [InlineData("Vertical", 0f, KeyCode.W, KeyCode.S)]
    [InlineData("Vertical", 0f, KeyCode.D)]
    public void Movement_axes_read_the_keys(string axis, float expected, params KeyCode[] held)
    {
        foreach (var key in held) source.Hold(key);
        Frame();
        Assert.Equal(expected, state.GetAxis(axis));
    }

    /// <summary>
    /// Queries often run every frame, so a misspelt name must not flood the log. Three rounds of
    /// four bad calls plus one "mouse x" leave four errors: GetAxis and GetAxisRaw share the report
    /// for "Jump", and "Fire3", button 7 and "mouse x" add one each. The last also shows that axis
    /// names are case-sensitive.
    /// </summary>
    [Fact]
    public void Unknown_names_are_logged_once_each_and_read_as_nothing()
    {
        using var log = new LogCapture();
        Frame();
        for (var i = 0; i < 3; i++)
        {
            Assert.Equal(0f, state.GetAxis("Jump"));
            Assert.Equal(0f, state.GetAxisRaw("Jump"));
            Assert.False(state.GetButtonDown("Fire3"));
            Assert.False(state.GetMouseButton(7));
        }
        Assert.Equal(0f, state.GetAxis("mouse x"));

        Assert.Equal(4, log.Errors.Count);
        Assert.Contains(log.Errors, e => e.Contains("\"Jump\"", StringComparison.Ordinal));
        Assert.Contains(log.Errors, e => e.Contains("\"mouse x\"", StringComparison.Ordinal));
        Assert.Contains(log.Errors, e => e.Contains("\"Fire3\"", StringComparison.Ordinal));
        Assert.Contains(log.Errors, e => e.Contains("mouse button 7", StringComparison.Ordinal));
    }

    /// <summary>
    /// TableSize is the first code past the end and -1 lies before the start, so both must be
    /// answered without an indexing error. None stays unpressed even while a real key is held.
    /// </summary>
    [Theory]
    [InlineData(KeyCode.None)]
    [InlineData((KeyCode)(-1))]
    [InlineData((KeyCode)KeyCodes.TableSize)]
    public void Codes_outside_the_table_are_never_pressed(KeyCode key)
    {
        source.Hold(KeyCode.Space);
        Frame();
        Assert.False(state.GetKey(key));
        Assert.False(state.GetKeyDown(key));
        Assert.False(state.GetKeyUp(key));
    }

    [Fact]
    public void Any_key_covers_keys_and_mouse_buttons()
    {
        Frame();
        Assert.False(state.AnyKey);
        Assert.False(state.AnyKeyDown);

        source.Hold(KeyCode.Mouse2);
        Frame();
        Assert.True(state.AnyKey);
        Assert.True(state.AnyKeyDown);

        // AnyKeyDown reports a fresh press even though another key is already held, so it cannot
        // be derived from AnyKey changing between frames.
        source.Hold(KeyCode.Q);
        Frame();
        Assert.True(state.AnyKeyDown);

        Frame();
        Assert.True(state.AnyKey);
        Assert.False(state.AnyKeyDown);
    }

    [Fact]
    public void Pointer_position_stays_and_typed_text_lasts_one_frame()
    {
        source.PointAt(640, 12);
        source.Type("hé");
        Frame();
        Assert.Equal(new Vector2(640, 12), state.MousePosition);
        Assert.Equal("hé", state.InputString);

        // Nothing new was scripted, yet the position persists, while typed text is dropped so that
        // no character is read twice.
        Frame();
        Assert.Equal(new Vector2(640, 12), state.MousePosition);
        Assert.Equal("", state.InputString);
    }

    [Fact]
    public void The_wanted_cursor_reaches_the_source_and_a_locked_pointer_still_moves()
    {
        state.Cursor.Visible = false;
        state.Cursor.LockState = CursorLockMode.Locked;
        source.MoveMouse(100, 0);
        Frame();
        Assert.False(source.AppliedCursorVisible);
        Assert.Equal(CursorLockMode.Locked, source.AppliedLockState);
        Assert.Equal(0.4f, state.GetAxis("Mouse X"), 1e-6f);

        state.Cursor.LockState = CursorLockMode.Confined;
        Frame();
        Assert.Equal(CursorLockMode.Confined, source.AppliedLockState);
    }

    [Fact]
    public void A_steady_frame_allocates_nothing()
    {
        source.Hold(KeyCode.W);
        // The first hundred frames let one-time allocations, such as growing buffers, happen
        // before the measurement. The counter covers the current thread only, so work on other
        // threads does not disturb it.
        for (var i = 0; i < 100; i++) RunFrame();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++) RunFrame();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        void RunFrame()
        {
            source.MoveMouse(3, -2);
            source.Tap(KeyCode.Space);
            Frame();
            _ = state.GetAxis("Mouse X") + state.GetAxis("Vertical");
            _ = state.GetKeyDown(KeyCode.Space) && state.GetButton("Fire1") && state.AnyKeyDown;
        }
    }
}
