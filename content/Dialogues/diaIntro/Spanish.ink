INCLUDE CVFunctions.ink
VAR type = "Active"
VAR P1ControlName = "la barra espaciadora"

=== part1
Zud: Otra vez turno de noche. Yo, los monitores y una lista larguísima.
Farmer: Perdone... ¿Doctor? El corazón se me salta latidos.
Zud_happy: ¿Que se salta latidos? Un corazón tiene que llevar el compás, no saltar a la comba.
Farmer: Empezó cuando pusieron el hilo musical nuevo en el hospital.
Zud: Ya veo. Siéntese. Vamos a escucharlo.
~ runLevelMethod("ShowBasement")
-> END

=== part2ish
Zud: Aquí entras tú, residente. Sí, tú. Tienes un solo botón: {P1ControlName}.
~ runLevelMethod("PlayTutorialMusic")
Zud: Su corazón late con la música, de siete en siete.
~ runLevelMethod("ShowArm")
Zud: Tú te encargas del desfibrilador. Pulsa en el <bold>séptimo</bold> latido, ni un instante antes.
~ runLevelMethod("CreateRow")
Zud_happy: Cuenta con la enfermera. Del uno al seis, y pulsa. Facilísimo.
-> END

=== tutorial1Perfect
~ setDialogueType("Passive")
Zud_happy: ¡Justo en el séptimo! Otra vez.
-> END

=== tutorial1Miss
~ setDialogueType("Passive")
Zud: Casi, pero los corazones son muy tiquismiquis. Cuenta los pulsos: del uno al seis... y pulsa en el siete.
-> END

=== tutorial1NoInput
~ setDialogueType("Passive")
Zud: Eso era el séptimo latido pasando de largo. Pulsa {P1ControlName} cuando vuelva.
-> END

=== EveryBeat
~ setDialogueType("Passive")
Zud_surprised: ¡Eh, eh, eh! Solo en el séptimo. Esto es un corazón, no un solo de batería.
-> END

=== tutorial2
~ setDialogueType("Passive")
Zud: Bien. Sigue contando: siete, y pulsa.
-> END

=== tutorial3
~ setDialogueType("Passive")
Farmer: ¡Oh! Lo noto. Ya va más acompasado.
-> END

=== tutorial4
~ setDialogueType("Passive")
Zud_happy: Una vez más, y luego dejo de contar por ti.
-> END

=== tutorial5
~ setDialogueType("Passive")
Zud: Ahora, sin ayuda. La enfermera se ha ido a tomar un café.
-> END

=== part2
Zud_happy: Muy bien. Ya vuelve a tararear.
Farmer: Gracias, doctor. Y gracias a quien haya pulsado el botón.
Zud: Al fondo del pasillo hay un samurái cuyo corazón late a doble tiempo. A ver qué tal te va con él.
-> END

=== part1_EXPO
-> part1

=== part2ish_EXPO
-> part2ish

=== part2_EXPO
-> part2
