global using SkiaSharp;
global using Varo.Engine;
global using Varo.Engine.Animation;
global using Varo.Engine.Graphics;
global using Varo.Engine.Physics;
global using Varo.Engine.UI;
