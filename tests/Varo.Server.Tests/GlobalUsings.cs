global using CsCheck;
global using System.Net;
global using Varo.Protocol;
