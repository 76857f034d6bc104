global using Varo.Engine;
global using Varo.Engine.Physics;
global using Varo.Protocol;
global using Varo.Services.Headsets;
global using Varo.Services.Online;
