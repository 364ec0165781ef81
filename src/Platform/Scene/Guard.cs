namespace Vantor.Platform;

/// <summary>Runs one component's call so that an exception is logged with the object's path and the frame goes on.</summary>
internal static class Guard
{
    public static void Call<T>(T target, Action<T> call) where T : Component
    {
        try { call(target); }
        catch (Exception e) { Report(e, target); }
    }

    public static void Report(Exception e, EngineObject where) => Debug.LogException(e, where.DisplayPath);
}
