/*
 * Runs the UI system of a headless-style engine fixture through layout, pointer, keyboard and
 * slider input. The constructor builds one canvas for each test: a centred button, a slider near
 * the bottom left, and an inactive popup stretched over everything with its own button. Both
 * buttons append their name to a shared click list, so tests can check which handler ran and in
 * what order. Input goes in through the driver or the runtime's input object, and takes effect as
 * frames run.
 */
using System.Numerics;
using Cragline.Engine.Core;
using Cragline.Engine.Input;
using Cragline.Engine.Ui;

namespace Cragline.Engine.Tests.Core;

public sealed class UiTests : IDisposable
{
    private readonly EngineFixture _f;
    private Button _under = null!;
    private Button _popupButton = null!;
    private SceneObject _popup = null!;
    private Slider _slider = null!;
    private readonly List<string> _clicks = new();

    public UiTests()
    {
        _f = new EngineFixture(1f / 60f).WithScene(0, s =>
        {
            var canvas = s.CreateRoot("Canvas");
            canvas.AddComponent(new Canvas());
            canvas.AddComponent(new UiRect()).Stretch();

            var under = canvas.CreateChild("Under");
            under.AddComponent(new UiRect()).Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 80));
            under.AddComponent(new Image());
            _under = under.AddComponent(new Button()).OnClick(() => _clicks.Add("under"));

            var sliderObj = canvas.CreateChild("Slider");
            sliderObj.AddComponent(new UiRect()).Place(new Vector2(0, 1), new Vector2(100, -100), new Vector2(200, 20), new Vector2(0, 0.5f));
            _slider = sliderObj.AddComponent(new Slider());

            // The popup is created last and starts inactive, so a test begins with the button
            // beneath it reachable and switches the popup on when it needs cover.
            _popup = canvas.CreateChild("Popup", active: false);
            _popup.AddComponent(new UiRect()).Stretch();
            _popup.AddComponent(new Image { Color = new ColorRgba(0, 0, 0, 160) });
            var ok = _popup.CreateChild("Ok");
            ok.AddComponent(new UiRect()).Place(new Vector2(0.5f, 0.75f), Vector2.Zero, new Vector2(160, 60));
            ok.AddComponent(new Image());
            _popupButton = ok.AddComponent(new Button()).OnClick(() => _clicks.Add("ok"));
        }).Start();
        _f.Driver.Frame();
    }

    [Theory]
    [InlineData(1280, 720, 1f, 640f, 360f)]
    [InlineData(1920, 1080, 1.5f, 960f, 540f)]
    [InlineData(800, 600, 0.625f, 400f, 300f)]
    public void Layout_scales_the_reference_canvas_to_the_window(int w, int h, float scale, float centreX, float centreY)
    {
        // The smaller of the two window ratios wins against a 1280 by 720 reference: 800 by 600
        // gives 800/1280 = 0.625, not 600/720 = 0.833, so the 200-wide button becomes 125 pixels
        // wide.
        _f.Runtime.Ui.SetScreenSize(w, h);
        _f.Runtime.Ui.Layout();
        Assert.Equal(scale, _f.Runtime.Ui.Scale, 4);
        var r = _under.Owner.GetComponent<UiRect>()!.Resolved.Scaled(_f.Runtime.Ui.Scale);
        Assert.Equal(centreX, r.CenterX, 2);
        Assert.Equal(centreY, r.CenterY, 2);
        Assert.Equal(200 * scale, r.Width, 2);
    }

    [Fact]
    public void Pointer_click_reaches_the_topmost_button_only()
    {
        Assert.True(_f.Driver.ClickWithPointer("Canvas/Under"));
        Assert.Equal(new[] { "under" }, _clicks);

        _popup.SetActive(true);
        // The popup's stretched image now lies over this button, so the click must fail even
        // though the button itself is still active and interactable.
        Assert.False(_f.Driver.ClickWithPointer("Canvas/Under"));
        Assert.True(_f.Driver.ClickWithPointer("Canvas/Popup/Ok"));
        Assert.Equal(new[] { "under", "ok" }, _clicks);
    }

    [Fact]
    public void Button_that_cannot_be_pressed_runs_nothing()
    {
        _under.Interactable = false;
        Assert.False(_under.Click());
        // Interactable is restored first, so the second refusal can come only from the inactive
        // owner.
        _under.Interactable = true;
        _under.Owner.SetActive(false);
        Assert.False(_under.Click());
        Assert.Empty(_clicks);
    }

    [Fact]
    public void Keyboard_focus_stays_inside_the_popup_and_enter_presses()
    {
        _popup.SetActive(true);
        // The button beneath is still active and earlier in the tree, yet Tab has to land on the
        // popup's button.
        _f.Driver.PressKey(Key.Tab);
        Assert.Same(_popupButton, _f.Runtime.Ui.Focused);
        _f.Driver.PressKey(Key.Enter);
        Assert.Equal(new[] { "ok" }, _clicks);
    }

    [Fact]
    public void Slider_follows_the_pointer_and_tells_its_listeners()
    {
        var heard = new List<float>();
        _slider.OnValueChanged(heard.Add);
        var r = _slider.Owner.GetComponent<UiRect>()!.Resolved;
        _f.Runtime.Input.SetPointer(new Vector2(r.X + r.Width * 0.75f, r.CenterY), true);
        _f.Driver.Frame();
        // Releasing at the same spot leaves the value at 0.75, so this frame must not notify the
        // listener a second time.
        _f.Runtime.Input.SetPointer(new Vector2(r.X + r.Width * 0.75f, r.CenterY), false);
        _f.Driver.Frame();
        Assert.Equal(0.75f, _slider.Value, 2);
        Assert.Single(heard);
    }

    public void Dispose() => _f.Dispose();
}
