namespace Lumaroo.Core;

/// <summary>The furnishable things of the rooms; the names are the ones the saved records know.</summary>
public enum InteriorItemType
{
    Кресло = 0,
    Телевизор = 1,
    КоврикГостинная = 2,
    Пол = 3,
    Картина = 4,
    ОбоиГостинная = 5,
    ВидЗаОкном = 6,
    Холодильник = 7,
    Скатерть = 8,
    ОбоиКухня = 9,
    КоврикУборная = 10,
    ПлиткаУборная = 11,
    Унитаз = 12,
    Дварца = 13,
    ОбоиУборная = 14,
    КроватныеСтойки = 15,
    ПодушкаИОдеяло = 16,
    Лампа = 17,
    Полка = 18,
    ОбоиСпальня = 19,
    Toothbrush = 20,
    Toothpaste = 21,
}
