/*
 * Sums each frame's real seconds into two clocks; Scale bends only the steps still to come, so 0.1
 * s at 0.5 adds 0.05 to Elapsed.
 */
namespace Emberway.Engine.Timing;

internal sealed class FrameClock
{
    public float Scale { get; set; } = 1;
    public float Delta { get; private set; }
    public float RealDelta { get; private set; }
    public double Elapsed { get; private set; }
    public double RealElapsed { get; private set; }
    public long Frame { get; private set; }

    public void Advance(float realSeconds)
    {
        RealDelta = realSeconds;
        Delta = realSeconds * Scale;
        RealElapsed += RealDelta;
        Elapsed += Delta;
        Frame++;
    }
}
