INCLUDE CVFunctions.ink
VAR type = "Active"

=== Scene0
Dode_happy: ¡Bip! Bienvenido al editor de niveles. Soy Dode y te acompañaré en este turno.
Dode: Un nivel es una canción y todo lo que pasa en sus pulsos. Cada pestaña de la izquierda guarda un tipo de evento.
Dode: Empecemos por los pacientes. Haz clic en el corazón.
-> END

=== Scene1
Dode_happy: Esa es la pestaña de filas. Cada fila es el monitor cardíaco de un paciente, y sus pulsos viven aquí.
Dode: La cuadrícula de al lado es la línea de tiempo. Los números de arriba son compases y cada columna es un pulso.
Dode: Haz clic en la cuadrícula para poner algo en un pulso.
-> END

=== Scene2
Dode_happy: ¡Así de fácil! Un bloque se puede arrastrar, copiar y ajustar en el panel de arriba.
Dode: Pulsa P para oír tu nivel en la vista previa, o haz clic en un número de compás para tocar desde ahí.
Dode_happy: Guarda a menudo. Y si me echas de menos, soy el monitor pequeñito del panel de arriba a la izquierda. ¡A construir!
-> END
