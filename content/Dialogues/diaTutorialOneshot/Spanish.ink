INCLUDE CVFunctions.ink
VAR type = "Active"

=== NoMusic
Veduz: Buenas noches, residente. El corazón de Tavo tiene un truco nuevo: cambia de ritmo sin pedir permiso.
-> END

=== OnMusic
Veduz: Primero lo básico. «Get, set» te da la distancia. Llega la palmada y pulsas a esa misma distancia.
-> END

=== Nurse
~ setDialogueType("Passive")
CorvelleNurse: Get, set, palmada... ¡y pulsa!
-> END

=== FirstHitPerfect
~ setDialogueType("Passive")
Veduz_happy: A la primera. Fanfarrón.
-> END

=== Phase1_1Hit
~ setDialogueType("Passive")
Veduz_happy: Eso es. Palmada, distancia, pulsa.
-> END

=== Phase1_2Hit
~ setDialogueType("Passive")
CorvelleNurse: Dos.
-> END

=== Phase1_3Hit
~ setDialogueType("Passive")
CorvelleNurse: Tres. Mis circuitos están impresionados.
-> END

=== Phase1_4Hit
~ setDialogueType("Passive")
CorvelleNurse: Cuatro.
-> END

=== Phase1_5Hit
~ setDialogueType("Passive")
CorvelleNurse: Cinco. Queda una.
-> END

=== FirstMiss
~ setDialogueType("Passive")
Veduz: Casi. Guarda en la cabeza la distancia de «get» a «set» y pulsa eso mismo tras la palmada. Otra vez desde la cuenta.
-> END

=== FirstMissCompletely
~ setDialogueType("Passive")
Veduz: La palmada es solo la mitad; tu pulsación es la otra mitad. Contemos otra vez.
-> END

=== FirstMissAfterMissCompletely
~ setDialogueType("Passive")
Veduz: ¡Has pulsado! Un poco fuera de la distancia. Otra vez desde la cuenta.
-> END

=== Interlude1
Veduz: Bien. Ahora cambia de ritmo. Cuando la voz diga «ready», las distancias se acortan: un tiempo en lugar de dos.
Veduz: Cuando vuelva a decir «get, set», vuelven a dos. Catorce palmadas.
-> END

=== Interlude2
Veduz: Aceleró, frenó, y le seguiste el paso. Casi siempre. Ahora, su sala.
-> END

=== Interlude2NoMisses
Veduz_happy: Catorce de catorce. Ve a verle antes de que vuelva a cambiar de ritmo.
-> END
