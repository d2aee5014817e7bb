INCLUDE CVFunctions.ink
VAR type = "Active"

=== NoMusic
Zud: ¡Ah, otra vez tú! Un repaso rápido antes de la gran noche. Sin diapositivas, prometido.
-> END

=== OnMusic
Zud: Una palmada, una distancia y tu pulsación. «Get, set» te dice cuánto dura la distancia. Seis palmadas y listo.
-> END

=== Nurse
~ setDialogueType("Passive")
CorvelleNurse: Get, set... palmada. ¡Pulsa a la misma distancia!
-> END

=== FirstHitPerfect
~ setDialogueType("Passive")
Zud_happy: ¡Sigues en forma! Cinco más.
-> END

=== Phase1_1Hit
~ setDialogueType("Passive")
Zud: Ahí está. Cinco más.
-> END

=== Phase1_2Hit
~ setDialogueType("Passive")
CorvelleNurse: Dos.
-> END

=== Phase1_3Hit
~ setDialogueType("Passive")
CorvelleNurse: Tres.
-> END

=== Phase1_3Hit_2p
~ setDialogueType("Passive")
CorvelleNurse: Tres. ¡Jugador 2, el paciente es tuyo!
-> END

=== Phase1_4Hit
~ setDialogueType("Passive")
CorvelleNurse: Cuatro.
-> END

=== Phase1_5Hit
~ setDialogueType("Passive")
CorvelleNurse: Cinco. La última.
-> END

=== Interlude2
Zud: ¡Seis! Algún tambaleo, pero irá bien. Probablemente. Adelante.
-> END

=== Interlude2NoMisses
Zud_happy: Seis palmadas limpias. Tenía un discurso listo por si fallabas. Ahora nunca lo daré.
-> END
