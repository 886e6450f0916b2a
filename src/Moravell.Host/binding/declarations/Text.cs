using Velmor.Lua;
using VelmorEngine.UI;

[assembly: Bind(typeof(Font))]
[assembly: Bind(typeof(Text))]
[assembly: Bind(typeof(TextAlignment))]
[assembly: Bind(typeof(HorizontalOverflow))]
[assembly: Bind(typeof(VerticalOverflow))]

[assembly: Bind(typeof(InputField))]
[assembly: BindCallback(typeof(InputField.ValidateInput))]
