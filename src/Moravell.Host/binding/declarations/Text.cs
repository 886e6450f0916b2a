using Velmor.Lua;
using VelmorEngine.UI;

[assembly: Bind(typeof(Text))]

[assembly: Bind(typeof(InputField))]
[assembly: BindCallback(typeof(InputField.ValidateInput))]
