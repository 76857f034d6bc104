global using Microsoft.Data.Sqlite;
global using System.Net;
global using System.Security.Cryptography;
global using Varo.Protocol;
global using Varo.Server.Social;
global using Varo.Server.Storage;
