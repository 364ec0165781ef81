/*
 * Covers the raylib sound output and the ring buffer of stereo frames. The device test opens
 * whatever the machine has, so it must pass with or without a sound card. The buffer tests write
 * and read a four-frame queue past its edge and past its capacity.
 */
using Vantor.Platform.Raylib;

namespace Vantor.Platform.Tests.Mixing;

public class RaylibAudioDeviceTests
{
    [Fact]
    public void Opening_the_sound_card_gives_a_working_device_or_silence_and_never_throws()
    {
        using var log = new IO.LogCapture();

        using var device = RaylibAudioDevice.OpenOrSilent();
        var system = new AudioSystem(device);
        for (var i = 0; i < 30; i++) system.Update(1f / 60f);

        // A machine without a card says so once; one with a card says nothing.
        Assert.Equal(device.IsAudible ? 0 : 1, log.At(LogLevel.Warning).Count);
    }
}

public class StereoFifoTests
{
    /// <summary>
    /// The right channel is the negated left, so swapped channels or a read that slips by one float
    /// shows up in the comparison.
    /// </summary>
    static float[] Frames(params float[] lefts) => lefts.SelectMany(v => new[] { v, -v }).ToArray();

    [Fact]
    public void Frames_come_out_in_order_across_the_ring_edge_and_a_short_queue_pads_with_silence()
    {
        var fifo = new StereoFifo(4);
        var into = new float[6];
        fifo.Write(Frames(1, 2, 3));
        fifo.Read(into.AsSpan(0, 4));
        // Two frames were read and frame 3 is still queued, so these three fill the ring to its
        // capacity of 4 and wrap past its end.
        fifo.Write(Frames(4, 5, 6));

        fifo.Read(into);

        Assert.Equal(Frames(3, 4, 5), into);
        Assert.Equal(1, fifo.Count);
        fifo.Read(into);
        Assert.Equal(Frames(6, 0, 0), into);
    }

    [Theory]
    [InlineData(new float[] { 1, 2, 3 }, new float[] { 4, 5 }, new float[] { 2, 3, 4, 5 })]   // overflow drops the oldest
    [InlineData(new float[] { 1 }, new float[] { 2, 3, 4, 5, 6, 7 }, new float[] { 4, 5, 6, 7 })] // a burst larger than the ring keeps its newest
    public void When_more_arrives_than_fits_the_oldest_goes(float[] first, float[] second, float[] kept)
    {
        var fifo = new StereoFifo(4);
        fifo.Write(Frames(first));
        fifo.Write(Frames(second));
        // Eight floats are four stereo frames, the whole ring, so one read shows everything that
        // was kept.
        var into = new float[8];

        fifo.Read(into);

        Assert.Equal(Frames(kept), into);
    }
}
