INCLUDE CVFunctions.ink
VAR type = "Active"
VAR P1ControlName = "la pantalla"
VAR P2ControlName = "la pantalla"
VAR AnyControlName = "la pantalla"
VAR TopStripColor = "#7FB8E8"
VAR BottomStripColor = "#E88FC4"

=== expoTwoPlayer0
Zud_happy: ¡Ah, la nueva incorporación! Te doy la bienvenida a la planta. Soy el doctor Zud.
Zud: Solo te hace falta un dedo: toca {P1ControlName}, donde quieras.
-> END

=== expoTwoPlayer0NoInput
~ setDialogueType("Passive")
Zud: ¿Sigues ahí? Toca {AnyControlName} para continuar.
-> END

=== expoTwoPlayer1
Zud: Aquí tenemos un paciente. Su corazón late siete veces, y el séptimo latido necesita una ayudita.
Zud: Cuando llegue el séptimo latido, toca {P1ControlName}. Justo en él.
CorvelleNurse: Yo cuento por ti. Tú escucha.
-> END

=== expoTwoPlayer01Nurse
~ setDialogueType("Passive")
CorvelleNurse: Uno, dos, tres, cuatro, cinco, seis... ¡toca!
-> END

=== expoTwoPlayer1Perfect
~ setDialogueType("Passive")
Zud_happy: ¡Clavado! Tienes buena mano. ¡Otra vez!
-> END

=== expoTwoPlayer1Miss
~ setDialogueType("Passive")
Zud: ¡Casi! Espera al séptimo latido. La enfermera cuenta del uno al seis; tú tocas en el siete.
-> END

=== expoTwoPlayer1NoInput
~ setDialogueType("Passive")
Zud: Ahí se ha ido el séptimo latido. Toca {P1ControlName} la próxima vez que pase.
-> END

=== expoTwoPlayer2
~ setDialogueType("Passive")
Zud: ¡Bien! Otra igual. Siete, y toca.
-> END

=== expoTwoPlayer3
~ setDialogueType("Passive")
Zud_happy: ¡Genial! El letrero de arriba te dice si has ido pronto o tarde.
-> END

=== expoTwoPlayer4
~ setDialogueType("Passive")
Zud: Precioso. La enfermera está a punto de dejar de contar. Lleva tú la cuenta de cabeza.
-> END

=== expoTwoPlayer5
~ setDialogueType("Passive")
Zud_happy: ¡Sin ayuda de nadie! Va como un reloj. Vamos a buscarte un paciente de verdad.
-> END

=== expoTwoPlayerEveryBeat
~ setDialogueType("Passive")
Zud_surprised: ¡Para el carro, fiera! No en todos los latidos. Solo en el séptimo.
-> END

=== expoTwoPlayerEveryBeat2
~ setDialogueType("Passive")
Zud_angry: Es un corazón, no un juego del móvil. Un toque, en el séptimo. Tú puedes.
-> END
