/*
 * Hides a screen switch behind a full-screen graphic: CrossFade covers, lets LayerManager enter
 * the new screen, then uncovers and sets the header. Create must run first, as it finds the
 * graphic.
 */
namespace Riddlebox;

/// <summary>The cover behind which screens switch. It blocks the pointer while it is on.</summary>
public sealed class FadeLayer : LayerBase
{
    private const float HeaderSlideSeconds = 0.25f;

    private Graphic _bg = null!;

    public override void Create()
    {
        base.Create();
        _bg = Node.Child<Graphic>("bg");
        _bg.Node.Active = false;
        FitImageToScreen(_bg.Node);
    }

    public void CrossFade(string name, bool dispHeader)
    {
        // Active before the sequence runs, so that input is already blocked while the switch is
        // pending.
        _bg.Node.Active = true;
        UI.IsHeader = false;
        Node.Sequence()
            .Call(() =>
            {
                _bg.FadeTo(1, 0);
                Layers.SetLayer(name);
            })
            .Call(() =>
            {
                _bg.FadeTo(0, 0);
                _bg.Node.Active = false;
                UI.HeaderDispTime = HeaderSlideSeconds;
                UI.IsHeader = dispHeader;
            });
    }

    public void SetCover(float param, float time)
    {
        // Stays active even when faded to 0, until a CrossFade ends.
        _bg.Node.Active = true;
        _bg.FadeTo(param, time);
    }
}
