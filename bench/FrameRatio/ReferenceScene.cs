/*
 * Draws a fixed 3D scene as fast as it can and times each frame. Run opens the window, lets Draw
 * do the work, closes the window and prints the figures line that Program reads back. Draw uploads
 * the shader, texture and cube, has SetLights fill the uniforms that stay constant, then moves the
 * camera and its spot light every frame. GPU calls need the open window's context, so loading and
 * unloading both happen inside Draw.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Vantor.FrameRatio;

/// <summary>
/// The yardstick for the game's frame time: a grid of lit, textured cubes drawn straight through raylib in one
/// custom shader with eight point lights, a spot and fog, one draw call per cube. Prints the same figures as the
/// game's <c>--stats</c>, so the two can be compared line for line.
/// </summary>
internal static class ReferenceScene
{
    /// <summary>
    /// The attribute and matrix names are raylib's defaults, which it binds by name when loading
    /// the shader and fills in at each DrawMesh; renaming one would break that link.
    /// </summary>
    const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord;
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// LIGHTS must match what the code sets: points 0 to 7 and the spot at 8. A light fades to
    /// nothing at its range: 9 units from a point of range 18, edge is 1 - 0.5^4 = 0.9375 and reach
    /// about 0.097. The spot is full where the cosine to its axis is 0.9 or more, and dark below
    /// 0.8. With a fog density of 0.02, a surface 31 units away keeps about 68% of its colour.
    /// </summary>
    const string Fragment = """
        #version 330
        #define LIGHTS 9
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec4 lightPosition[LIGHTS];   // xyz, 1 for the spot
        uniform vec4 lightDirection[LIGHTS];  // xyz, range
        uniform vec3 lightColor[LIGHTS];
        uniform vec3 viewPosition;
        uniform vec4 fog;
        out vec4 finalColor;
        void main()
        {
            vec4 surface = texture(texture0, fragTexCoord) * colDiffuse;
            vec3 n = normalize(fragNormal);
            vec3 toEye = viewPosition - fragPosition;
            float eyeDistance = length(toEye);
            vec3 v = toEye / max(eyeDistance, 1e-4);
            vec3 diffuse = vec3(0.04);
            vec3 specular = vec3(0.0);
            for (int i = 0; i < LIGHTS; i++)
            {
                vec3 d = lightPosition[i].xyz - fragPosition;
                float dist = length(d);
                vec3 l = d / max(dist, 1e-4);
                float edge = clamp(1.0 - pow(dist / lightDirection[i].w, 4.0), 0.0, 1.0);
                float reach = edge * edge / (1.0 + dist * dist * 0.1);
                if (lightPosition[i].w > 0.5) reach *= smoothstep(0.8, 0.9, dot(-l, lightDirection[i].xyz));
                float facing = max(dot(n, l), 0.0);
                diffuse += lightColor[i] * facing * reach;
                specular += lightColor[i] * pow(max(dot(n, normalize(l + v)), 0.0), 32.0) * 0.3 * facing * reach;
            }
            vec3 color = surface.rgb * diffuse + specular;
            float clearness = exp(-pow(fog.w * eyeDistance, 2.0));
            finalColor = vec4(mix(fog.rgb, color, clearness), surface.a);
        }
        """;

    /// <summary>
    /// Cubes along each edge of the grid, so 10 means 1,000 cubes and as many draw calls a frame.
    /// </summary>
    const int Side = 10;
    const float Spacing = 2.5f;
    /// <summary>
    /// Frames drawn before timing starts, so first-use costs stay out of the figures.
    /// </summary>
    const int WarmUpFrames = 30;

    public static int Run(int width, int height, int frames)
    {
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        // Window flags are read when the window is created, so this has to come before InitWindow.
        RL.SetConfigFlags(ConfigFlags.ResizableWindow);
        RL.InitWindow(width, height, "Frame reference");
        if (!RL.IsWindowReady())
        {
            Console.Error.WriteLine("Could not open a window (no display or no OpenGL 3.3).");
            return 1;
        }
        // Zero lifts raylib's frame cap; with a cap, EndDrawing would wait and the times would
        // include idle time.
        RL.SetTargetFPS(0);
        var times = Draw(frames);
        RL.CloseWindow();
        Console.WriteLine(FrameFigures.Line(times));
        return 0;
    }

    static double[] Draw(int frames)
    {
        var shader = RL.LoadShaderFromMemory(Vertex, Fragment);
        var checker = RL.GenImageChecked(64, 64, 8, 8, new Color(200, 190, 170, 255), new Color(90, 80, 70, 255));
        var texture = RL.LoadTextureFromImage(checker);
        // The pixels are on the GPU by now, so the copy in main memory can go.
        RL.UnloadImage(checker);
        var cube = RL.GenMeshCube(1f, 1f, 1f);
        var material = RL.LoadMaterialDefault();
        // Maps is a raw pointer into raylib's memory, hence the unsafe block.
        unsafe
        {
            material.Shader = shader;
            material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;
        }
        SetLights(shader);
        // Looked up once, outside the timed loop, because these three uniforms change every frame;
        // index 8 is the spot.
        var viewLocation = RL.GetShaderLocation(shader, "viewPosition");
        var spotLocation = RL.GetShaderLocation(shader, "lightPosition[8]");
        var spotDirectionLocation = RL.GetShaderLocation(shader, "lightDirection[8]");

        var placements = new Matrix4x4[Side * Side * Side];
        var half = (Side - 1) * Spacing * 0.5f;
        for (var i = 0; i < placements.Length; i++)
        {
            // Reads the index as three base-10 digits and centres the grid on the origin: 437 is
            // cell (7, 3, 4), which lands at (6.25, -3.75, -1.25).
            var at = new Vector3(i % Side, i / Side % Side, i / (Side * Side)) * Spacing - new Vector3(half);
            // Rotating before translating turns each cube about its own centre. System.Numerics
            // keeps the translation in the bottom row while raylib expects it in the last column,
            // hence the transpose.
            placements[i] = Matrix4x4.Transpose(Matrix4x4.CreateRotationY(i * 0.37f) * Matrix4x4.CreateTranslation(at));
        }

        var times = new double[frames];
        var camera = new Camera3D(Vector3.Zero, Vector3.Zero, Vector3.UnitY, 60f, CameraProjection.Perspective);
        // Negative frame numbers are the warm-up; they are drawn in full but have no slot in
        // times.
        for (var frame = -WarmUpFrames; frame < frames && !RL.WindowShouldClose(); frame++)
        {
            var started = Stopwatch.GetTimestamp();
            // A slow orbit, so the picture (and what the rasteriser covers) changes the way a walk does.
            var angle = frame * 0.01f;
            // The angle depends on the frame number and not on elapsed time, so fast and slow
            // machines draw the same views. 600 frames make 6 radians, just short of a full
            // circle.
            camera.Position = new Vector3(MathF.Sin(angle) * 30f, 8f, MathF.Cos(angle) * 30f);
            var eye = camera.Position;
            var forward = Vector3.Normalize(-eye);
            RL.SetShaderValue(shader, viewLocation, eye, ShaderUniformDataType.Vec3);
            // The spot sits at the eye and points at the origin, like a head lamp; w = 1 marks it
            // as a spot, and the 60 below is its range.
            RL.SetShaderValue(shader, spotLocation, new Vector4(eye, 1f), ShaderUniformDataType.Vec4);
            RL.SetShaderValue(shader, spotDirectionLocation, new Vector4(forward, 60f), ShaderUniformDataType.Vec4);

            RL.BeginDrawing();
            // Nearly the fog colour set in SetLights, so distant cubes fade into the background.
            RL.ClearBackground(new Color(20, 22, 26, 255));
            RL.BeginMode3D(camera);
            for (var i = 0; i < placements.Length; i++) RL.DrawMesh(cube, material, placements[i]);
            RL.EndMode3D();
            RL.EndDrawing();
            // Taken after EndDrawing, so the time includes submitting the draws and swapping the
            // buffers.
            if (frame >= 0) times[frame] = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        }
        RL.UnloadTexture(texture);
        RL.UnloadShader(shader);
        RL.UnloadMesh(cube);
        return times;
    }

    /// <summary>
    /// Sets the uniforms that hold for the whole run; a shader keeps its values between frames. The
    /// spot gets only its colour here, as Draw updates its position and direction.
    /// </summary>
    static void SetLights(Shader shader)
    {
        var colors = new[]
        {
            new Vector3(1f, 0.8f, 0.6f), new Vector3(0.6f, 0.7f, 1f), new Vector3(1f, 0.4f, 0.3f), new Vector3(0.5f, 1f, 0.6f),
            new Vector3(0.9f, 0.9f, 0.7f), new Vector3(0.7f, 0.5f, 1f), new Vector3(1f, 0.9f, 0.4f), new Vector3(0.4f, 0.8f, 0.9f),
        };
        for (var i = 0; i < colors.Length; i++)
        {
            // The three bits of the index pick a corner of a cube: 5 is binary 101, giving (8, -8,
            // 8). These corners lie inside the grid, which reaches 11.25 each way.
            var corner = new Vector3((i & 1) * 2 - 1, (i >> 1 & 1) * 2 - 1, (i >> 2) * 2 - 1) * 8f;
            // A w of 0 marks a point light, so the shader skips the cone test and only the range
            // of 18 in lightDirection matters.
            Set(shader, $"lightPosition[{i}]", new Vector4(corner, 0f));
            Set(shader, $"lightDirection[{i}]", new Vector4(0f, 0f, 0f, 18f));
            RL.SetShaderValue(shader, RL.GetShaderLocation(shader, $"lightColor[{i}]"), colors[i] * 3f, ShaderUniformDataType.Vec3);
        }
        RL.SetShaderValue(shader, RL.GetShaderLocation(shader, "lightColor[8]"), new Vector3(4f), ShaderUniformDataType.Vec3);
        Set(shader, "fog", new Vector4(0.08f, 0.09f, 0.1f, 0.02f));
    }

    static void Set(Shader shader, string name, Vector4 value) =>
        RL.SetShaderValue(shader, RL.GetShaderLocation(shader, name), value, ShaderUniformDataType.Vec4);
}
