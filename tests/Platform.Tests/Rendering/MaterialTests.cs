/*
 * Covers what a Material stores and how renderers share it. Properties can be reached by name or
 * by the number Shader.PropertyToID gives, and one that was not set reads as its default. Keywords
 * switch the emission on and off without touching its stored colour. A renderer hands out its
 * shared material until its own Material is asked for, which makes a private copy. Refused values
 * and unknown shaders are reported in the log, so those tests create a host to read it.
 */
using System.Numerics;

namespace Vantor.Platform.Tests.Rendering;

public class MaterialTests
{
    [Fact]
    public void Unset_properties_read_the_shader_defaults()
    {
        var m = new Material(Shader.Lit);
        // Defaults differ by property: tint is white and distortion 1, while emission is black and
        // outline 0. A single fallback for a whole type would not pass.
        Assert.Equal(Color.White, m.Color);
        Assert.Equal(Color.White, m.GetColor("_TintColor"));
        Assert.Equal(Color.Black, m.GetColor("_EmissionColor"));
        Assert.Equal(0f, m.GetFloat("_Outline"));
        Assert.Equal(1f, m.GetFloat("_Distortion"));
        Assert.Equal(0f, m.GetFloat("_BloodAmount"));
        Assert.Null(m.MainTexture);
        // Reading a default does not store it, so HasProperty still tells a set value from a
        // fallback.
        Assert.False(m.HasProperty("_Outline"));
    }

    [Fact]
    public void Named_properties_round_trip_by_name_and_by_number()
    {
        var m = new Material(Shader.Lit);
        var blood = new Texture2D(2, 2);
        m.SetFloat("_Outline", 0.02f);
        m.SetColor("_OutlineColor", Color.Yellow);
        m.SetTexture("_BloodTex", blood);
        m.SetVector("_MainTex_ST", new Vector4(2, 3, 0, 0));
        // Written by name and read by number: both have to lead to the same slot.
        Assert.Equal(0.02f, m.GetFloat(Shader.PropertyToID("_Outline")));
        Assert.Equal(Color.Yellow, m.GetColor(ShaderProperties.OutlineColor));
        Assert.Same(blood, m.GetTexture("_BloodTex"));
        Assert.Equal(new Vector4(2, 3, 0, 0), m.GetVector(ShaderProperties.MainTexST));
        Assert.True(m.HasProperty("_Outline"));
    }

    [Fact]
    public void A_value_that_is_not_a_number_is_refused_with_a_log_line()
    {
        using var host = new Host();
        var m = new Material(Shader.Lit, "Wall");
        m.SetFloat("_BloodAmount", 0.5f);
        // The refused write must leave the earlier 0.5 in place, not reset the property to its
        // default.
        m.SetFloat("_BloodAmount", float.NaN);
        Assert.Equal(0.5f, m.GetFloat("_BloodAmount"));
        Assert.Contains(host.LogTexts(LogLevel.Error), t => t.Contains("Wall", StringComparison.Ordinal));
    }

    [Fact]
    public void Emission_shows_only_while_its_keyword_is_on()
    {
        var m = new Material(Shader.Lit);
        m.SetColor("_EmissionColor", Color.Red);
        // The colour is stored but reads as black until the keyword is on. Switching the keyword
        // off later hides the colour again.
        Assert.Equal(Color.Black, m.Emission);
        m.EnableKeyword("_EMISSION");
        Assert.Equal(Color.Red, m.Emission);
        m.DisableKeyword("_EMISSION");
        Assert.Equal(Color.Black, m.Emission);
    }

    [Fact]
    public void A_renderer_changes_its_own_copy_and_leaves_the_shared_material_alone()
    {
        MeshRenderer a = null!, b = null!;
        var shared = new Material(Shader.Lit, "Diode");
        using var host = Host.WithScene(_ =>
        {
            a = new SceneObject("A").Add<MeshRenderer>();
            b = new SceneObject("B").Add<MeshRenderer>();
            a.SharedMaterial = shared;
            b.SharedMaterial = shared;
        });
        // The first read of Material makes the copy that the next lines change. The shared
        // material keeps its black emission, and so renderer b is not affected.
        a.Material.SetColor("_EmissionColor", Color.Green);
        a.Material.EnableKeyword("_EMISSION");
        Assert.Equal(Color.Green, a.Material.Emission);
        Assert.Same(a.Material, a.Materials[0]);     // the copy is made once
        Assert.Equal(Color.Black, shared.Emission);
        Assert.Same(shared, b.SharedMaterial);

        // Assigning an asset drops the copy: the renderer draws the asset itself again.
        var off = new Material(Shader.Lit, "Off");
        a.SetMaterial(off);
        Assert.Same(off, a.SharedMaterial);
        // This read makes a new copy, now of Off. Its emission is black, so nothing from the green
        // copy was carried over.
        Assert.NotSame(off, a.Material);
        Assert.Equal(Color.Black, a.Material.Emission);
    }

    [Fact]
    public void An_unknown_shader_name_falls_back_to_lit_with_a_log_line()
    {
        using var host = new Host();
        // A missing shader yields a usable one, not null, so a material built from a wrong name
        // can still be drawn.
        Assert.Same(Shader.Lit, Shader.Find("Nope/Missing"));
        Assert.Same(Shader.Decal, Shader.Find("Vantor/Decal"));
        Assert.Contains(host.LogTexts(LogLevel.Error), t => t.Contains("Nope/Missing", StringComparison.Ordinal));
    }
}
