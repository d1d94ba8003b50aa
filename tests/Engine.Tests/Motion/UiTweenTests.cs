/*
 * Checks that tweens on UI widgets go through the public setters, so the slider's listeners are
 * notified as they would be by a direct change. Five tweens of 0.5 s run together for 0.6 s, and
 * their end values are then compared exactly.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Motion;
using Handful.Engine.UI;

namespace Handful.Engine.Tests.Motion;

public class UiTweenTests
{
    [Fact]
    public void Widgets_tween_through_their_setters_and_slider_listeners_hear_it()
    {
        using var h = new MotionHost();
        var canvas = UIObjects.CreateCanvas("Canvas");
        var image = UIObjects.Create<Image>("Icon", canvas.Transform);
        var group = UIObjects.Create<CanvasGroup>("Panel", canvas.Transform);
        var slider = UIObjects.Create<Slider>("Bar", canvas.Transform);
        // Raised before the tween starts so that 100 lies within the slider's range.
        slider.MaxValue = 100f;
        // Starts at -1, outside the tween's values, so reading 100 later proves the listener was
        // called.
        float heard = -1;
        slider.OnValueChanged.AddListener(v => heard = v);

        image.ColorTo(Color.Black, 0.5f);
        var fade = new GameObject("fade").AddComponent<Image>();
        fade.FadeTo(0f, 0.5f);
        group.FadeTo(0f, 0.5f);
        slider.ValueTo(100f, 0.5f);
        image.RectTransform.AnchorPosTo(new Vector2(30, -40), 0.5f);

        h.Seconds(0.6);
        Assert.Equal(Color.Black, image.Color);
        Assert.Equal(Color.White with { A = 0f }, fade.Color);
        Assert.Equal(0f, group.Alpha);
        Assert.Equal(100f, slider.Value);
        Assert.Equal(100f, heard);
        Assert.Equal(new Vector2(30, -40), image.RectTransform.AnchoredPosition);
    }
}
