using Hextrail.Look;
using Hextrail.Platform.Audio;
using Hextrail.Platform.Rendering;
using Hextrail.Platform.Scenes;
using Hextrail.Platform.Tweens;
using Hextrail.Platform.UserInterface;
using Hextrail.Platform.UserInterface.Text;

namespace Hextrail.Cutscene.Build;

/// <summary>
/// The picture the view wipes to: its own canvas ("Picnic") above the level's interface and below
/// the fade, holding the backdrop (covering any window) and the picnic picture, both clear until faded in, and
/// over the picture, hidden until their moment, the scorch mark, the three candle flames and the
/// beam, and at its foot the line that says how to leave. Nothing here takes the pointer: the click
/// that leaves is read from the raw input.
/// </summary>
public static class PicnicBuilder
{
    private const int SORT_ORDER = 50;
    private const float PROMPT_SIZE = InterfaceGrid.LINE_SIZE;
    private const float PROMPT_MARGIN = InterfaceGrid.MARGIN;
    private static readonly Color PROMPT_PLATE = Palette.GRAPHITE.WithAlpha(0.7f);

    public static void Build(OrbitalLaserCannon logic)
    {
        var canvasObject = new SceneObject("picnic");
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.SortOrder = SORT_ORDER;
        logic.Picnic = canvasObject;

        var background = Picture("picnicBackground", canvasObject, PicnicPictures.Backdrop);
        var cover = background.SceneObject.AddComponent<BackdropCover>();
        cover.pictureSize = PicnicPictures.SIZE;
        cover.canvas = canvas;
        cover.Fit();
        background.Color = Color.White.WithAlpha(0f);
        logic.picnicBackground = background;

        var scene = Picture("picnicScene", canvasObject, PicnicPictures.Picnic);
        scene.GetComponent<RectTransform>().Place(new Vec2(0.5f), Vec2.Zero, PicnicPictures.SIZE);
        scene.Color = Color.White.WithAlpha(0f);
        logic.picnicScene = scene;

        logic.ScorchMark = Hidden(Picture("scorchMark", scene.SceneObject, PicnicPictures.Scorch), PicnicPictures.STRIKE, PicnicPictures.SCORCH_SIZE, new Vec2(0.5f));

        var flames = new SceneObject[3];
        for (int k = 0; k < flames.Length; k++)
        {
            var flame = Picture($"candleFlame{k + 1}", scene.SceneObject, PicnicPictures.Flame);
            flames[k] = Hidden(flame, new Vec2(PicnicPictures.CANDLE_X[k], PicnicPictures.WICK_Y - 3f), PicnicPictures.FLAME_SIZE, new Vec2(0.5f, 0f));
            var crackle = flames[k].AddComponent<AudioSource>();
            crackle.Clip = CutsceneSounds.Candles[k];
            crackle.Volume = 0.5f;
            crackle.PlayOnAwake = true;
            // A flame that never holds still, each at its own pace.
            Tweens.Scale(flames[k].Transform, new Vec3(0.86f, 1.12f, 1f), 0.17f + 0.04f * k).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        }
        (logic.CandleFlame1, logic.CandleFlame2, logic.CandleFlame3) = (flames[0], flames[1], flames[2]);

        var beam = Picture("picnicLaser", scene.SceneObject, PicnicPictures.Beam);
        var inset = new Vec2(PicnicPictures.BEAM_END_INSET);
        logic.PicnicLaser = Hidden(beam, PicnicPictures.STRIKE - inset, new Vec2(PicnicPictures.BEAM_SIZE), Vec2.Zero);
        var zap = logic.PicnicLaser.AddComponent<AudioSource>();
        zap.Clip = CutsceneSounds.PicnicZap;
        zap.Volume = 0.7f;
        zap.PlayOnAwake = true;

        logic.continuePrompt = ContinuePrompt(canvasObject);
    }

    /// <summary>
    /// The line at the foot of the window that says how to leave, on a dark plate so it reads over the
    /// cloth and the grass alike; every part of it clear until the ending has played.
    /// </summary>
    private static SceneObject ContinuePrompt(SceneObject canvas)
    {
        var plateSprite = new Sprite { Name = "continuePlate", Fill = PROMPT_PLATE, CornerRadius = PROMPT_SIZE, Outline = InterfaceStyle.EDGE, OutlineWidth = InterfaceStyle.EDGE_WIDTH };
        var plate = Ui.Image("continuePrompt", canvas, plateSprite, Color.White.WithAlpha(0f));
        plate.RaycastTarget = false;
        plate.GetComponent<RectTransform>().Place(new Vec2(0.5f, 0f), new Vec2(0f, PROMPT_MARGIN), new Vec2(280f, 1.8f * PROMPT_SIZE));
        var line = Ui.Label("continueLine", plate.SceneObject, "Click to continue", PROMPT_SIZE, Palette.INK.WithAlpha(0f));
        line.Bold = true;
        line.Alignment = TextAnchor.MiddleCenter;
        line.RaycastTarget = false;
        line.GetComponent<RectTransform>().Stretch();
        return plate.SceneObject;
    }

    private static Image Picture(string name, SceneObject parent, Texture texture)
    {
        var image = Ui.Image(name, parent, null, Color.White);
        image.Material = new Material(Color.White, name) { Texture = texture };
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>Places an element by its pivot at a point from the picture's centre, and hides it.</summary>
    private static SceneObject Hidden(Image image, Vec2 position, Vec2 size, Vec2 pivot)
    {
        var rect = image.GetComponent<RectTransform>();
        rect.AnchorMin = rect.AnchorMax = new Vec2(0.5f);
        rect.Pivot = pivot;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        image.SceneObject.SetActive(false);
        return image.SceneObject;
    }
}
