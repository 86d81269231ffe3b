namespace Kestrune.Engine;

/// <summary>Resumes all step routines once a frame, in the order they were started.</summary>
internal static class RoutineScheduler
{
    private static readonly List<Routine> routines = [];

    public static void Add(Routine routine) => routines.Add(routine);

    public static void ResumeAll()
    {
        for (int i = 0, count = routines.Count; i < count; i++)
            routines[i].Resume();
        routines.RemoveAll(routine => !routine.IsRunning);
    }
}
