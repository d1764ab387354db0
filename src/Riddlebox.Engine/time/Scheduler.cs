namespace Riddlebox.Engine;

/// <summary>Resumes delayed calls and routines when they are due, in the order in which they were made.</summary>
internal sealed class Scheduler
{
    private readonly List<Routine> _routines = [];

    public void Step() => ResumeDue(endOfFrame: false);

    public void EndFrame()
    {
        ResumeDue(endOfFrame: true);
        _routines.RemoveAll(static routine => !routine.IsRunning);
    }

    public Routine Run(Routine routine)
    {
        _routines.Add(routine);
        routine.Resume();
        return routine;
    }

    private void ResumeDue(bool endOfFrame)
    {
        for (int i = 0, count = _routines.Count; i < count; i++)
        {
            if (_routines[i].IsDue(endOfFrame))
                _routines[i].Resume();
        }
    }
}
