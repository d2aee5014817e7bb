INCLUDE CVFunctions.ink
VAR type = "Passive"

// El montaje: lo que se dice tras cada derrota.

=== GameOver_Montage_WithDeaths_1
Zud: Todas las plantas a la vez, residente. Todos cuentan contigo.
Samurai: Otra vez. Desde las puertas.
-> END

=== GameOver_Montage_WithDeaths_2
BrewinBarista: Las tazas pueden esperar. Los corazones no.
Zud: Respira y da otra vuelta.
-> END

=== GameOver_Montage_WithDeaths_3
Zud: Ya has tocado todas estas canciones. Solo que ahora vienen más rápido.
-> END

=== GameOver_Montage_WithDeaths_4
Athlete: Sacúdetelo, doc. Siguiente lanzamiento.
-> END

=== GameOver_Montage_WithDeaths_Max
Zud: Otra ronda. Hacemos rondas hasta que todos estén bien.
-> END
