using System.Collections;
using Vantor.Platform;

namespace Vantor;

/// <summary>
/// The television a video recorder plays into: the tape's picture in a render texture on the screen with its
/// sound from the set, or an on-screen-display picture (no input, insert tape, 00:00, pause, stop, rewind). It has
/// its own power; the recorder drives it through <see cref="SetInput"/>, <see cref="SetVideoSource"/>,
/// <see cref="PlayVideo"/> and <see cref="PauseVideo"/>.
/// </summary>
public sealed class VCRTV : Behaviour
{
    /// <summary>The on-screen-display pictures, in the order of the texture fields.</summary>
    public enum OSD { NoInput, InsertTape, Zero, Pause, Stop, Rewind }

    // The play routine hands the tape back this long before the clip's end, so the last picture is never a black one.
    const double EndMargin = 0.1;

    /// <summary>Set by the recorder when the level starts.</summary>
    [NotAuthored] public VCRPlayer? VCR;

    /// <summary>Plays the clip into <see cref="renderTexture"/>.</summary>
    public VideoPlayer videoPlayer = null!;

    /// <summary>The video's sound track, from the set (fully 3-D).</summary>
    public AudioSource videoAudio = null!;

    /// <summary>Power click sounds.</summary>
    public AudioSource soundsAudio = null!;

    /// <summary>Pixels of the video's texture. Default 512 x 512.</summary>
    public int renderTextureWidth = 512, renderTextureHeight = 512;

    public Texture? NoInput, InsertTape, ZeroZero, Paused, Stop, Rewind;

    /// <summary>The power button; its emission shows power.</summary>
    public MeshRenderer PowerButton = null!;

    /// <summary>The screen.</summary>
    public MeshRenderer Display = null!;

    /// <summary>Standby light, optional.</summary>
    public Light? PowerLight;

    /// <summary>The screen when off, and when on.</summary>
    public Material OffMaterial = null!, RenderMaterial = null!;

    public AudioClip? OnSound, OffSound;

    /// <summary>Switch the set on when the level starts. Default off.</summary>
    public bool TurnOn;

    [NotAuthored] public bool isOn;
    [NotAuthored] public long lastFrame;
    [NotAuthored] public RenderTexture renderTexture = null!;
    [NotAuthored] public Texture? osdTex;
    [NotAuthored] public bool hasInput, hasTape, isRender, isTapeSet, isStarted;
    [NotAuthored] public VideoClip? lastClip;

    protected override void OnCreate()
    {
        renderTexture = new RenderTexture(renderTextureWidth, renderTextureHeight, 16, Object.Name + " Video");
        renderTexture.Create();
        osdTex = NoInput;
    }

    protected override void OnStart()
    {
        videoAudio.SpatialBlend = 1f;
        videoPlayer.AudioOut = videoAudio;
        PowerButton.Material.DisableKeyword(ShaderProperties.EmissionKeyword);
        if (TurnOn) PowerOnOff(false);
    }

    protected override void OnFrame()
    {
        if (videoPlayer.IsPlaying && VCR != null) VCR.UpdateClipTime(videoPlayer.Time);
    }

    public void SetOsdScreen(OSD screen)
    {
        osdTex = screen switch
        {
            OSD.NoInput => NoInput,
            OSD.InsertTape => InsertTape,
            OSD.Zero => ZeroZero,
            OSD.Pause => Paused,
            OSD.Stop => Stop,
            _ => Rewind,
        };
        if (!isOn) return;
        Display.SharedMaterial = RenderMaterial;
        RenderMaterial.MainTexture = osdTex;
    }

    public void EnableScreen(bool enable)
    {
        if (enable)
        {
            PowerButton.Material.EnableKeyword(ShaderProperties.EmissionKeyword);
            Display.SharedMaterial = RenderMaterial;
            RenderMaterial.MainTexture = isRender ? renderTexture : osdTex;
            return;
        }
        isRender = Display.SharedMaterial == RenderMaterial && ReferenceEquals(RenderMaterial.MainTexture, renderTexture);
        PowerButton.Material.DisableKeyword(ShaderProperties.EmissionKeyword);
        Display.SharedMaterial = OffMaterial;
    }

    /// <summary>The set's own power switch, a toggle.</summary>
    public void PowerOnOff(bool clickSound)
    {
        if (isOn)
        {
            if (hasTape) videoAudio.Volume = 0f;
            if (clickSound) PlayClick(OffSound);
            if (PowerLight != null) PowerLight.Enabled = false;
            EnableScreen(false);
            isOn = false;
            return;
        }
        if (hasTape && videoPlayer.IsPlaying)
        {
            videoAudio.Volume = 1f;
            videoPlayer.Target = renderTexture;
        }
        if (clickSound) PlayClick(OnSound);
        if (PowerLight != null) PowerLight.Enabled = true;
        EnableScreen(true);
        isOn = true;
    }

    /// <summary>The recorder's power: with it the set has a signal, and a tape inside shows where it stood.</summary>
    public void SetInput(bool state)
    {
        hasInput = state;
        if (state)
        {
            SetOsdScreen(OSD.InsertTape);
            if (!hasTape) return;
            if (lastClip != null)
            {
                videoPlayer.Clip = lastClip;
                videoPlayer.Frame = lastFrame;
                videoPlayer.Pause();
            }
            SetOsdScreen(isStarted ? OSD.Pause : OSD.Zero);
            return;
        }
        StopAllRoutines();
        lastFrame = videoPlayer.Frame;
        videoPlayer.Stop();
        SetOsdScreen(OSD.NoInput);
    }

    /// <summary>Plays <paramref name="clip"/> from the frame it stood at; a clip not yet assigned starts at its beginning.</summary>
    public void PlayVideo(VideoClip clip)
    {
        lastClip = clip;
        videoAudio.Loop = false;
        videoPlayer.IsLooping = false;
        StopAllRoutines();
        if (!isTapeSet)
        {
            videoPlayer.Clip = clip;
            lastFrame = 0;
            isStarted = hasInput = hasTape = isRender = isTapeSet = true;
        }
        RouteVideo();
        if (isOn)
        {
            Display.SharedMaterial = RenderMaterial;
            RenderMaterial.MainTexture = renderTexture;
        }
        StartRoutine(Play(lastFrame));
    }

    /// <summary>
    /// Holds the video at its frame. The play routine stops too, so a play still being prepared cannot start the
    /// film behind the recorder's back; every resume goes through <see cref="PlayVideo"/>, which starts it again.
    /// </summary>
    public void PauseVideo()
    {
        StopAllRoutines();
        lastFrame = videoPlayer.Frame;
        videoPlayer.Pause();
    }

    /// <summary>A tape went in (true) or out (false).</summary>
    public void SetVideoSource(bool state, bool changeOSD)
    {
        if (state)
        {
            hasTape = true;
            lastFrame = 0;
            if (!videoPlayer.IsPlaying && changeOSD) SetOsdScreen(OSD.Zero);
            return;
        }
        StopAllRoutines();
        videoPlayer.Stop();
        renderTexture.Release();
        lastFrame = 0;
        hasTape = isRender = isTapeSet = isStarted = false;
        if (isOn && changeOSD) SetOsdScreen(OSD.InsertTape);
    }

    /// <summary>
    /// Puts a restored tape on its saved frame, paused. The clip counts as assigned, so the next play goes on from
    /// that frame instead of starting the tape over while the counter shows the saved time.
    /// </summary>
    public void PauseVideoAT(long frame, VideoClip clip, bool on)
    {
        videoPlayer.Clip = clip;
        lastClip = clip;
        RouteVideo();
        videoPlayer.Frame = frame;
        lastFrame = frame;
        isRender = false;
        hasInput = hasTape = isStarted = isTapeSet = true;
        if (!on) return;
        isOn = true;
        SetOsdScreen(OSD.Pause);
        EnableScreen(true);
    }

    void RouteVideo()
    {
        videoPlayer.AudioOut = videoAudio;
        videoPlayer.Target = renderTexture;
    }

    IEnumerator Play(long startFrame)
    {
        videoPlayer.Prepare();
        while (!videoPlayer.IsPrepared) yield return null;
        videoAudio.Volume = 1f;
        videoPlayer.Play();
        if (startFrame > 0) videoPlayer.Frame = startFrame;
        while (videoPlayer.Time < videoPlayer.Length - EndMargin)
        {
            if (!hasInput) yield break;
            yield return null;
        }
        if (VCR != null) VCR.OnTapeEnd();
        SetOsdScreen(OSD.Stop);
        videoPlayer.Stop();
        lastFrame = 0;
        StopAllRoutines();
    }

    void PlayClick(AudioClip? clip)
    {
        if (clip == null) return;
        soundsAudio.Clip = clip;
        soundsAudio.Play();
    }
}
