/*
 * Shows a list of sprites in turn on one image, each for the same time. Update starts the routine
 * whenever none is running, so a pass that ends begins again at the first sprite.
 */
namespace Riddlebox;

/// <summary>A flip-book. Without <c>loop</c> it also repeats, with one frame between the passes.</summary>
public sealed class ParaparaAnimation : Component, IUpdatable
{
    [Setting] private Image spriteImage = null!;
    [Setting] private string[] spriteTextures = [];
    [Setting] private float animationFrameSeconds;
    [Setting] private bool debug;
    [Setting] private bool loop;

    private Routine? runCoroutine;

    public void Update()
    {
        // With an empty list and loop set, Flip would spin without ever yielding.
        if (runCoroutine is not { IsRunning: true } && spriteTextures.Length > 0)
            runCoroutine = StartRoutine(Flip());
    }

    private IEnumerable<Wait> Flip()
    {
        do
        {
            foreach (var sprite in spriteTextures)
            {
                spriteImage.Sprite = sprite;
                yield return Wait.Seconds(animationFrameSeconds);
            }
        }
        while (loop);
    }
}
