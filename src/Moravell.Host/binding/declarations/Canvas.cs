using Velmor.Lua;
using VelmorEngine.EventSystem;
using VelmorEngine.UI;

[assembly: Bind(typeof(RectangleTransform))]
[assembly: Bind(typeof(RectangleTransform.Edge))]
[assembly: Bind(typeof(ScreenPoints))]
[assembly: Bind(typeof(Canvas))]
[assembly: Bind(typeof(CanvasGroup))]
[assembly: BindCallback(typeof(Canvas.DrawCallback), typeof(RectangleTransform.DrivenCallback))]

[assembly: Bind(typeof(Widget))]
[assembly: Bind(typeof(Raycaster))]
[assembly: Bind(typeof(GraphicRaycaster))]
[assembly: Bind(typeof(CanvasScaler))]

[assembly: Bind(typeof(Graphic))]
[assembly: Bind(typeof(MaskableGraphic))]
[assembly: Bind(typeof(Image))]
[assembly: Bind(typeof(Mask))]

[assembly: Bind(typeof(Selectable))]
[assembly: Bind(typeof(Button))]
[assembly: Bind(typeof(Button.ClickEvent))]
[assembly: Bind(typeof(Slider))]
[assembly: Bind(typeof(Scrollbar))]
[assembly: Bind(typeof(ScrollView))]
