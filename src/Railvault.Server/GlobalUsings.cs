global using System.Globalization;
global using System.Security.Cryptography;
global using System.Text;
global using Microsoft.AspNetCore.Builder;
global using Microsoft.AspNetCore.Http;
global using Microsoft.AspNetCore.Routing;
global using Railvault.Server.Accounts;
global using Railvault.Server.Games;
