global using SDL;
global using Silk.NET.OpenGL;
global using System.Runtime.CompilerServices;
global using System.Runtime.InteropServices;
global using Varo.Desktop.Windowing;
global using Varo.Services.Online;

// OpenGL has a Texture of its own, a handle; here a texture is the engine's.
global using Texture = Varo.Engine.Graphics.Texture;
