global using SDL;
global using Silk.NET.OpenGL;
global using System.Runtime.CompilerServices;
global using System.Runtime.InteropServices;
global using Varo.Desktop.Windowing;
global using Varo.Services.Online;
global using Texture = Varo.Engine.Graphics.Texture;
