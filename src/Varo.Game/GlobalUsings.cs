global using Varo.Engine;
global using Varo.Engine.Graphics;
