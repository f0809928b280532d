[assembly: Volleyball.Testing.LoudErrors]
