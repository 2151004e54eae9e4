using Cragline.Engine.Platform;

namespace Cragline.Game.Tests.Support;

/// <summary>
/// Reachability a test controls: a standing answer, plus answers queued for the next queries
/// (to drop the connection between two checks of one button press).
/// </summary>
internal sealed class ScriptedNetwork : INetworkReachability
{
    private readonly Queue<bool> _next = new();

    public bool Reachable { get; set; } = true;

    public bool ForcedOffline { get; set; }

    public int Queries { get; private set; }

    public bool IsReachable
    {
        get
        {
            Queries++;
            bool answer = _next.Count > 0 ? _next.Dequeue() : Reachable;
            return answer && !ForcedOffline;
        }
    }

    /// <summary>The next queries answer these, in order; then the standing answer again.</summary>
    public void AnswerNext(params bool[] answers)
    {
        foreach (var a in answers) _next.Enqueue(a);
    }
}
