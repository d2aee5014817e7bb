INCLUDE CVFunctions.ink
VAR type = "Active"
VAR P1ControlName = "la barra espaciadora"
VAR P2ControlName = "la mitad derecha del teclado"
VAR AnyControlName = "cualquier tecla"
VAR TopStripColor = "#7FB8E8"
VAR BottomStripColor = "#E88FC4"

=== expoTwoPlayer0
Zud_happy: ¡Ah, la nueva incorporación! Te doy la bienvenida a la planta. Soy el doctor Zud.
Zud: A los corazones de nuestros pacientes se les ha olvidado llevar el compás. Tú les ayudarás a recordarlo, con un solo botón.
-> END

=== expoTwoPlayer0NoInput
~ setDialogueType("Passive")
Zud: ¿Sigues ahí? Pulsa {AnyControlName} para continuar. No muerde. Casi nunca.
-> END

=== expoTwoPlayer1
Zud: Aquí llega nuestro primer paciente. Escucha su corazón: late siete veces, y en el séptimo necesita un empujón.
[1P] Zud: Cuando llegue el séptimo latido, pulsa {P1ControlName}. Ni antes ni después. Justo en él.
[2P] Zud: Esta fila es de los dos. Empieza el <color={TopStripColor}>jugador de arriba</color>: pulsa en el séptimo latido.
CorvelleNurse: Yo iré contando en voz alta. Uno, dos, tres... es muy fácil.
-> END

=== expoTwoPlayer01Nurse
~ setDialogueType("Passive")
CorvelleNurse: Uno, dos, tres, cuatro, cinco, seis... ¡y pulsa!
-> END

=== expoTwoPlayer1Perfect
~ setDialogueType("Passive")
Zud_happy: ¡Justo en el séptimo! Lo llevas en la sangre. ¡Otra vez!
-> END

=== expoTwoPlayer1Miss
~ setDialogueType("Passive")
Zud: ¡Casi! El corazón quiere la pulsación <bold>en</bold> el séptimo latido. Cuenta con la enfermera: del uno al seis, y pulsa.
-> END

=== expoTwoPlayer1NoInput
~ setDialogueType("Passive")
Zud: Ahí se te ha escapado el séptimo latido. Pulsa {P1ControlName} cuando vuelva a pasar.
-> END

=== expoTwoPlayer2
~ setDialogueType("Passive")
Zud: Bien. El pulso recorre la fila, y el séptimo latido es tuyo. Una vez más.
-> END

=== expoTwoPlayer3
~ setDialogueType("Passive")
[1P] Zud_happy: ¡Eso es! Si vas pronto o tarde, te lo dice el letrero de arriba. Sigue así.
[2P] Zud_happy: Ahora, <color={BottomStripColor}>jugador de abajo</color>, la fila es tuya. Misma regla: el séptimo latido.
-> END

=== expoTwoPlayer4
~ setDialogueType("Passive")
Zud: Precioso. La enfermera dejará de contar pronto, así que empieza a contar tú por dentro.
-> END

=== expoTwoPlayer5
~ setDialogueType("Passive")
Zud_happy: ¡Sin ayuda de nadie! Va como un reloj. Creo que ya estás para una planta de verdad.
-> END

=== expoTwoPlayerEveryBeat
~ setDialogueType("Passive")
Zud_surprised: ¡Eh, eh, eh! ¡No en todos los latidos! Solo en el séptimo. Esto es un corazón, no una batería.
-> END

=== expoTwoPlayerEveryBeat2
~ setDialogueType("Passive")
Zud_angry: ¿Otra vez con el solo de batería? Una pulsación. En el séptimo. Confío en ti. Más o menos.
-> END
