INCLUDE CVFunctions.ink
VAR type = "Passive"

// El último partido de Rusko: las charlas entre entradas y lo que se dice tras cada derrota, según el compás.

=== Before_Roof
Athlete: El entrenador dice que mi rodilla ya no da más. Un partido más y al banquillo para siempre.
Samurai: Entonces lo jugamos como si fuera el primero.
Zud: Al tejado, los dos. Mantened su corazón al compás.
-> END

=== Before_Storm
BrewinBarista: El cielo se ha oscurecido sobre el campo. Rusko, no tienes que ganar.
Athlete: Lo sé. Solo quiero terminarlo.
-> END

=== Ending
Athlete_happy: Último out. ...No me dolió. Ni una vez.
Samurai: Un buen partido termina al compás.
BrewinBarista_happy: El café lo pago yo. Para todos.
-> END

=== GameOver_WithDeaths_1
Zud: Mirel lanza al compás. Batea con ella, no después.
-> END

=== GameOver_WithDeaths_2
Athlete: Ese me lo llevé en el corazón. Otra vez, doc.
-> END

=== GameOver_WithDeaths_3
Zud: Cada fallo del bate cae sobre Rusko. Cuenta las tazas, becario.
-> END

=== GameOver_WithDeaths_Max
Zud: Respira. El partido nos espera.
-> END

=== GameOver_AfterBar_99_WithDeaths_1
Athlete: El tejado resbala. Estoy bien. Otra vez.
-> END

=== GameOver_AfterBar_99_WithDeaths_2
Samurai: El verano no dura. Este fallo tampoco.
-> END

=== GameOver_AfterBar_99_WithDeaths_3
Zud: La melodía del tejado es larga. Aguanta cada nota hasta el final.
-> END

=== GameOver_AfterBar_99_WithDeaths_Max
Zud: Ya es otoño. Empezamos desde el tejado.
-> END

=== GameOver_AfterBar_151_WithDeaths_1
BrewinBarista: La tormenta es muy fuerte. Escucha mis tazas, no los truenos.
-> END

=== GameOver_AfterBar_151_WithDeaths_2
Athlete: Dos fuera. Aún me queda un golpe.
-> END

=== GameOver_AfterBar_151_WithDeaths_3
Zud: Ahora las bolas vienen de dos en dos. Dos señales, dos golpes.
-> END

=== GameOver_AfterBar_151_WithDeaths_Max
Zud: La tormenta casi ha pasado. El partido también. Una vez más.
-> END

=== GameOver_AfterBar_185_WithDeaths_1
Athlete: Tan cerca. La barra está casi vacía, doc.
-> END

=== GameOver_AfterBar_185_WithDeaths_2
Samurai: Las últimas entradas piden paciencia, no fuerza.
-> END

=== GameOver_AfterBar_185_WithDeaths_3
Zud: Quedan seis compases. Cada golpe cuenta doble, y cada fallo también.
-> END

=== GameOver_AfterBar_185_WithDeaths_Max
Zud: Descansa las manos. Lo terminamos juntos.
-> END
