INCLUDE CVFunctions.ink
VAR type = "Active"

=== NoMusic
Veduz: Buenas noches, residente. El viejo maestro hace la reverencia un poco tarde, y su corazón también.
-> END

=== OnMusic
Veduz: Su respuesta llega tarde. De «get» a «set» hay un tiempo y medio, y lo mismo tras la palmada.
-> END

=== FirstHitPerfect
~ setDialogueType("Passive")
Veduz_happy: Justo en la respuesta tardía. Él te haría una reverencia.
-> END

=== Phase1_1Hit
~ setDialogueType("Passive")
Veduz_happy: Esa es. Tarde, pero a tiempo.
-> END

=== Phase1_2Hit
~ setDialogueType("Passive")
CorvelleNurse: Dos.
-> END

=== Phase1_3Hit
~ setDialogueType("Passive")
CorvelleNurse: Tres. La paciencia también es un ritmo.
-> END

=== Phase1_4Hit
~ setDialogueType("Passive")
CorvelleNurse: Cuatro.
-> END

=== Phase1_5Hit
~ setDialogueType("Passive")
CorvelleNurse: Cinco. Una reverencia más.
-> END

=== FirstMiss
~ setDialogueType("Passive")
Veduz: Muy pronto, o muy tarde. Escucha ahora la máquina de escribir: tac, tac, tac, y pulsa en el tercero.
-> END

=== FirstMissCompletely
~ setDialogueType("Passive")
Veduz: La respuesta vino y se fue. Llega tarde, no se pierde. Contemos otra vez.
-> END

=== FirstMissAfterMissCompletely
~ setDialogueType("Passive")
Veduz: ¡Una pulsación! Ahora escucha la máquina de escribir: tac, tac, tac, y pulsa en el tercero.
-> END

=== Interlude1
Veduz: Seis. Te costó algunos intentos, y para eso están. El maestro espera.
-> END

=== Interlude1Perfect
Veduz_happy: Seis, y ni una antes de tiempo. Ve, te está esperando. Con paciencia, claro.
-> END
